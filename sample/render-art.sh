#!/usr/bin/env bash
# Renders drawings: art/content/a/b.svg becomes content/a/b.png. With no arguments it renders them all.
set -euo pipefail
sample=$(cd "$(dirname "$0")" && pwd)
source "$sample/../tools/common.sh"
need_packages librsvg2-bin

find "${@:-$sample/art}" -name '*.svg' | while read -r drawing; do
  picture=$sample/$(realpath --relative-to="$sample/art" "${drawing%.svg}").png
  mkdir -p "$(dirname "$picture")"
  rsvg-convert "$drawing" --output "$picture"
done
