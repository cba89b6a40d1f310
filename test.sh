#!/usr/bin/env bash
# Checks the formatting, then runs every test and scenario.
set -euo pipefail
cd "$(dirname "$0")"
source tools/common.sh

need_packages "${play_packages[@]}" xvfb xauth xdotool python3 python3-websockets
dotnet format whitespace . --folder --verify-no-changes --exclude artifacts
build Wayfarer.slnx

results=artifacts/test-results
rm -rf "$results"
status=0
mkdir -p "$results"
on_virtual_display tools/run-tests.sh "$results" || status=$?

total() { grep -ho "<Counters .*" "$results"/*.trx | grep -o " $1=\"[0-9]*" | awk -F'"' '{ n += $2 } END { print n + 0 }'; }
echo "$(total passed) passed, $(total failed) failed"
exit "$status"
