#!/usr/bin/env bash
# Prints each benchmark figure beside its target and fails on a miss. ./bench.sh NAME runs one group.
set -euo pipefail
cd "$(dirname "$0")"
source tools/common.sh

need_packages "${play_packages[@]}" xvfb xauth
build bench/Wayfarer.Bench
publish_game .
on_virtual_display artifacts/bin/Wayfarer.Bench/release/Wayfarer.Bench "$@"
