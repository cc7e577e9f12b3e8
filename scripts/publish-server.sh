#!/usr/bin/env bash
# The server as one folder that needs no .NET on the machine it runs on: scripts/publish-server.sh [OUT] [RUNTIME]
# (by default artifacts/server and linux-x64). Run OUT/Quillory.Server as ./serve is run.
# With --container it builds an image into OUT/quillory-server.tar.gz instead, without a container daemon, on the
# .NET runtime's own base image; with --debian-base on a base built here from this machine's Debian packages, for a
# machine that cannot reach that image. docker load < OUT/quillory-server.tar.gz (or podman load) then takes it.
set -euo pipefail
source "$(dirname "$0")/common.sh"
container=false
debian_base=false
while [[ ${1:-} == --* ]]; do
  case $1 in
    --container) container=true ;;
    --debian-base) container=true debian_base=true ;;
    *) echo "Unknown option $1" >&2 && exit 2 ;;
  esac
  shift
done
out=$(realpath -m "${1:-$root/artifacts/server}")
runtime=${2:-linux-x64}
project=$root/src/Quillory.Server/Quillory.Server.csproj
# A build of its own, so that the one that ./serve and the tests run stays as it is.
builds=$root/artifacts/publish-server

# A Debian system with what the self-contained server needs, as an image in a registry of its own on loopback, where
# the SDK takes its base from. Sets base_options; stop_debian_base stops the registry and removes everything.
start_debian_base() {
  need_packages debootstrap umoci skopeo docker-registry
  local mirror port attempt
  mirror=$(sed -nE 's/^URIs: *([^ ]+).*/\1/p' /etc/apt/sources.list.d/debian.sources 2>/dev/null | head -n 1)
  [[ -n $mirror ]] || mirror=$(sed -nE 's/^deb +([^ ]+) +[a-z]+ +main.*/\1/p' /etc/apt/sources.list | head -n 1)
  base_folder=$(mktemp -d)
  echo "Building a Debian base from $mirror..." >&2
  debootstrap --variant=minbase --include=ca-certificates,libicu72,libssl3,zlib1g bookworm \
    "$base_folder/rootfs" "$mirror" >"$base_folder/debootstrap.log"
  rm -rf "$base_folder"/rootfs/var/cache/apt/archives/*.deb "$base_folder"/rootfs/var/lib/apt/lists/*
  (
    cd "$base_folder"
    umoci init --layout layout
    umoci new --image layout:base
    umoci unpack --image layout:base bundle >/dev/null
    cp -a rootfs/. bundle/rootfs/
    umoci repack --image layout:base bundle
    umoci config --image layout:base --config.env "PATH=/usr/local/sbin:/usr/local/bin:/usr/sbin:/usr/bin:/sbin:/bin"
  )
  for attempt in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 40000))
    printf 'version: 0.1\nstorage:\n  filesystem:\n    rootdirectory: %s\nhttp:\n  addr: 127.0.0.1:%s\n' \
      "$base_folder/registry" "$port" >"$base_folder/registry.yml"
    docker-registry serve "$base_folder/registry.yml" >"$base_folder/registry.log" 2>&1 &
    registry=$!
    if skopeo copy --retry-times 5 --dest-tls-verify=false oci:"$base_folder/layout:base" \
      "docker://127.0.0.1:$port/quillory-base:bookworm" >/dev/null; then
      export DOTNET_CONTAINER_INSECURE_REGISTRIES=127.0.0.1:$port
      base_options=(--self-contained "-p:ContainerBaseImage=127.0.0.1:$port/quillory-base:bookworm")
      return 0
    fi
    kill "$registry"
  done
  return 1
}

stop_debian_base() {
  [[ -n ${registry:-} ]] && kill "$registry" 2>/dev/null
  rm -rf "${base_folder:-}"
}

if $container; then
  base_options=()
  if $debian_base; then
    trap stop_debian_base EXIT
    start_debian_base
  fi
  dotnet publish "$project" -c Release -r "$runtime" --artifacts-path "$builds" -t:PublishContainer \
    "${base_options[@]}" -p:ContainerArchiveOutputPath="$out/quillory-server.tar.gz" -p:ContainerRepository=quillory-server
  echo "The image is $out/quillory-server.tar.gz."
else
  dotnet publish "$project" -c Release -r "$runtime" --artifacts-path "$builds" --self-contained -o "$out"
  echo "The server is $out/Quillory.Server."
fi
