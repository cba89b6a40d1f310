#!/usr/bin/env bash
# Builds the game and opens it. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/common.sh"

need_packages "${play_packages[@]}"

# Even a build with nothing to do takes seconds, so it is skipped when no source is newer than the last one. The game
# brings its own copy of the runtime, so a change of the SDKs, which may bring a patched runtime, builds it again too.
built=$root/artifacts/game/built.stamp
sdks=$(dirname "$(readlink -f "$(command -v dotnet || echo .)")")/sdk
if [[ ! -e $built || $sdks -nt $built ||
  -n $(find "$root/src" "$root"/*.props "$root/tools/common.sh" -newer "$built" -print -quit) ]]; then
  echo "Building Wayfarer..." >&2
  publish_game "$root"
  touch "$built"
fi
exec dotnet "$root/artifacts/game/Wayfarer.App.dll" "$@"
