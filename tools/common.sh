# Shared by run.sh, test.sh and bench.sh.

export DOTNET_NOLOGO=1

# A font with Chinese glyphs, OpenGL, and the X libraries that the window opens at run time.
play_packages=(fonts-wqy-microhei libgl1 libgl1-mesa-dri libx11-6 libxext6)

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null ||
    echo "Could not install them. If something fails, install these yourself: ${missing[*]}" >&2
}

# Builds in Release, and speaks only if that fails. A second argument publishes instead, with the options after it.
build() {
  if ! command -v dotnet >/dev/null; then
    echo "Wayfarer needs the .NET 10 SDK: install it, then run this again." >&2
    exit 1
  fi
  local output
  local project=$1 verb=${2:-build}
  shift $(($# < 2 ? $# : 2))
  if ! output=$(dotnet "$verb" "$project" --configuration Release --verbosity quiet "$@" 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# Builds the game into ROOT/artifacts/game, compiled ahead of time for this machine: each start takes a fifth less.
publish_game() {
  publish_compiled "$1/src/Wayfarer.App" "$1/artifacts/game"
}

# Builds a program into a folder, compiled ahead of time for this machine as the game is for its players.
#
# The program brings its own copy of the runtime, compiled together with it into one image. Only then can the image
# hold the framework's generic code over the game's own types (its lists, dictionaries and spans of them), which the
# runtime would otherwise compile at every start; and the runtime that it runs on is always the one it was compiled
# against, as it stops at once on a part that is not. Its intermediate files are kept apart from those of a build that
# uses the installed runtime, whose compiled parts the other would otherwise take as its own.
publish_compiled() {
  build "$1" publish --use-current-runtime --self-contained true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:ArtifactsPivots=release_composite --output "$2"
}

# Runs a command on a display of its own, so that test windows neither need a desktop nor disturb one.
on_virtual_display() {
  if command -v xvfb-run >/dev/null; then
    xvfb-run --auto-servernum --server-args='-screen 0 1600x1400x24 -noreset' env -u WAYLAND_DISPLAY "$@"
  else
    "$@"
  fi
}
