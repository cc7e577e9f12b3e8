# Shared by play, test and pilot.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || sudo=(sudo)
  echo "Installing ${missing[*]}..." >&2
  { "${sudo[@]}" apt-get update -qq && "${sudo[@]}" apt-get install -y -qq "${missing[@]}"; } >/dev/null ||
    echo "Could not install ${missing[*]}." >&2
}

need_fonts_and_graphics() {
  [[ $(uname) == Linux ]] || return 0
  local packages=(fontconfig libgl1 libegl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2)
  [[ $(fc-list Quicksand 2>/dev/null) ]] || packages+=(fonts-quicksand)
  [[ $(fc-list :lang=zh-cn 2>/dev/null) ]] || packages+=(fonts-wqy-microhei)
  [[ $(fc-list "Noto Color Emoji" 2>/dev/null) ]] || packages+=(fonts-noto-color-emoji)
  need_packages "${packages[@]}"
}

# Builds the project in the given folder if any source is newer than its last build, then runs it.
build_and_run() {
  local project=$1 name stamp log
  shift
  name=$(basename "$project")
  stamp=$root/artifacts/$name.built
  mkdir -p "$root/artifacts"
  # Runs that start together take turns: the first builds, and the others then find nothing to do.
  exec 9>"$root/artifacts/build.lock"
  if command -v flock >/dev/null; then flock 9; fi
  if [[ ! -e $stamp || $(find "$root/src" "$root/tools" "$root/data" "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    touch "$stamp.new"
    # The compiler's server outlives the build, and must not inherit the lock.
    log=$(dotnet build "$root/$project" -c Release -v quiet -clp:NoSummary 2>&1 9>&-) || { echo "$log" >&2; exit 1; }
    mv "$stamp.new" "$stamp"
  fi
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@" 9>&-
}
