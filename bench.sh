#!/usr/bin/env bash
# Prints each benchmark figure beside its target and fails on a miss. ./bench.sh NAME runs one group.
set -euo pipefail
cd "$(dirname "$0")"
source tools/common.sh

need_packages "${play_packages[@]}" xvfb xauth
# The game inside the benchmarks runs the code that players get, so that the soak's memory is theirs.
publish_compiled bench/Wayfarer.Bench artifacts/bench
publish_game .
on_virtual_display artifacts/bench/Wayfarer.Bench "$@"
