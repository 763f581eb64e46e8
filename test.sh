#!/usr/bin/env bash
# Checks everything: format, build, content, tests, and the real program in a real window.
set -euo pipefail
cd "$(dirname "$0")"

install_system_packages() {
  local wanted=(xvfb openbox xdotool x11-apps imagemagick strace libgl1 libgl1-mesa-dri libglx-mesa0
    libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
  local missing=() sudo=()
  if ! command -v apt-get >/dev/null; then
    echo "No apt-get here; make sure that these, or their like, are installed: ${wanted[*]}"
    return
  fi
  for package in "${wanted[@]}"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

start_virtual_screen() {
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$scratch/display" 2>"$scratch/screen.log" &
  screen=$!
  until [ -s "$scratch/display" ]; do
    kill -0 "$screen" || { cat "$scratch/screen.log"; exit 1; }
    sleep 0.1
  done
  DISPLAY=":$(cat "$scratch/display")"
  export DISPLAY
  unset WAYLAND_DISPLAY
}

step() { printf '\n== %s\n' "$1"; }

scratch=$(mktemp -d)
screen=
trap '[ -z "$screen" ] || kill "$screen"; rm -rf "$scratch"' EXIT

step "System packages"
install_system_packages

step "Format"
dotnet format whitespace --folder --exclude artifacts --verify-no-changes

step "Build"
dotnet build -c Release --disable-build-servers

step "Content"
for content in Assets tests/scenes/*/; do
  dotnet run -c Release --no-build --project src/app -- \
    --offline --data-dir "$scratch/data" --content-dir "$content" --check-content
done

step "Tests"
dotnet test -c Release --no-build

start_virtual_screen
for scenario in tests/window/*.sh; do
  [ "$scenario" != tests/window/common.sh ] || continue
  step "Window: $(basename "$scenario" .sh)"
  bash "$scenario"
done

step "All passed"
