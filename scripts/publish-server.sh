#!/usr/bin/env bash
# The server as one folder that needs no .NET on the machine it runs on: scripts/publish-server.sh [OUT] [RUNTIME]
# (by default artifacts/server and linux-x64). Run OUT/Quillory.Server as ./serve is run.
# With --container it builds an image into OUT/quillory-server.tar.gz instead, without a container daemon:
# docker load < OUT/quillory-server.tar.gz (or podman load) then takes it.
set -euo pipefail
source "$(dirname "$0")/common.sh"
container=false
if [[ ${1:-} == --container ]]; then
  container=true
  shift
fi
out=$(realpath -m "${1:-$root/artifacts/server}")
runtime=${2:-linux-x64}
project=$root/src/Quillory.Server/Quillory.Server.csproj
# A build of its own, so that the one that ./serve and the tests run stays as it is.
builds=$root/artifacts/publish-server
if $container; then
  dotnet publish "$project" -c Release -r "$runtime" --artifacts-path "$builds" -t:PublishContainer \
    -p:ContainerArchiveOutputPath="$out/quillory-server.tar.gz" -p:ContainerRepository=quillory-server
  echo "The image is $out/quillory-server.tar.gz."
else
  dotnet publish "$project" -c Release -r "$runtime" --artifacts-path "$builds" --self-contained -o "$out"
  echo "The server is $out/Quillory.Server."
fi
