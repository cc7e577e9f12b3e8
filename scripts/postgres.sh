# A throwaway PostgreSQL server for the tests: its own folder and port, run as an unprivileged user, since PostgreSQL
# will not run as root. start_postgres sets QUILLORY_POSTGRES; stop_postgres stops it and removes everything.

start_postgres() {
  need_packages postgresql
  local bin attempt port
  bin=$(find /usr/lib/postgresql -maxdepth 2 -name bin -type d 2>/dev/null | sort -V | tail -n 1)
  if [[ ! -x $bin/initdb ]]; then
    echo "There is no PostgreSQL to test on." >&2
    return 1
  fi
  postgres_folder=$(mktemp -d)
  postgres_as=()
  if ((EUID == 0)); then
    chown postgres "$postgres_folder"
    postgres_as=(runuser -u postgres --)
  fi
  "${postgres_as[@]}" "$bin/initdb" -D "$postgres_folder/data" -U quillory -A trust --no-sync >/dev/null || return 1
  postgres_ctl=("${postgres_as[@]}" "$bin/pg_ctl" -D "$postgres_folder/data" -l "$postgres_folder/log")
  # Several test processes fire their races at the server at once, each with a connection a request; a server's
  # usual 100 would refuse the last few of them as too many, which a test would read as a store that did not answer.
  local most_connections=400
  # Other checkouts on this machine run servers of their own, so a port that is taken is simply tried again.
  for attempt in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 40000))
    if "${postgres_ctl[@]}" -w -o "-h 127.0.0.1 -p $port -k $postgres_folder -F -c max_connections=$most_connections" start >/dev/null; then
      export QUILLORY_POSTGRES="Host=127.0.0.1;Port=$port;Username=quillory;Database=postgres"
      return 0
    fi
  done
  cat "$postgres_folder/log" >&2
  return 1
}

stop_postgres() {
  [[ -n ${postgres_folder:-} ]] || return 0
  "${postgres_ctl[@]}" -m immediate stop >/dev/null 2>&1
  rm -rf "$postgres_folder"
  unset QUILLORY_POSTGRES postgres_folder
}
