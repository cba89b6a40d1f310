#!/usr/bin/env bash
# Builds the game and opens it. ./run.sh --help lists the options.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/common.sh"

need_packages "${play_packages[@]}"
build "$root/src/Wayfarer.App"
exec dotnet "$root/artifacts/bin/Wayfarer.App/release/Wayfarer.App.dll" "$@"
