#!/usr/bin/env bash
# How the program behaves on a desktop: what it cannot start without, its window, and the ways to quit.
source "$(dirname "$0")/common.sh"

# refuses MESSAGE COMMAND...: exit code 1 with the message, no stack trace, and a line end after the last line.
refuses() {
  local message=$1 code=0
  shift
  timeout 60 "$@" --offline --data-dir "$data" >"$log" 2>&1 || code=$?
  [ "$code" = 1 ] && logged "$message" && ! logged '^ +at ' || fail "expected '$message' and exit code 1, got $code"
  [ -z "$(tail -c 1 "$log")" ] || fail "the last line of '$message' has no line end"
}

cpu_ticks() { awk '{print $14 + $15}' "/proc/$game/stat"; }

is_idle() {
  local before
  before=$(cpu_ticks)
  sleep 1
  [ $(($(cpu_ticks) - before)) -le 3 ]
}

is_busy() { ! is_idle; }

refuses 'no display' env -u DISPLAY "$program"
refuses 'needs OpenGL 3.3' env MESA_GL_VERSION_OVERRIDE=2.1 "$program"
cp -r "$repository/Assets" "$scratch/content"
echo 'wheels: 4' >"$scratch/content/Broken.prefab"
refuses "Broken.prefab:1:1: .*'wheels'" "$program" --content-dir "$scratch/content"
refuses "Broken.prefab:1:1: .*'wheels'" "$program" --content-dir "$scratch/content" --check-content

# Content that reads well but could not boot is refused at the start as the check refuses it.
cp -r "$repository/Assets" "$scratch/boot-only"
sed -i '/Gameplay.scene/d' "$scratch/boot-only/Project.asset"
refuses 'Project.asset:1:1: the project must list the gameplay scene' "$program" --content-dir "$scratch/boot-only"
refuses 'Project.asset:1:1: the project must list the gameplay scene' "$program" --content-dir "$scratch/boot-only" \
  --check-content
cp -r "$repository/Assets" "$scratch/rootless"
sed -i '/Config\/Root.asset/d' "$scratch/rootless/App/AppScope.prefab"
refuses 'AppScope.prefab:3:5: Loader needs IPropertyTree' "$program" --content-dir "$scratch/rootless"
refuses 'AppScope.prefab:3:5: Loader needs IPropertyTree' "$program" --content-dir "$scratch/rootless" --check-content

# Without a sound device; after a resize a click lands on what is drawn under it; Ctrl+C quits.
SDL_AUDIO_DRIVER=none start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
resize 640 360
wait_for 10 "the smaller picture" shows '#1FB5A8' 70x25+17+287
click 52 335
wait_for 10 "the story tab" shows '#1FB5A8' 70x25+17+322
quit_game INT

start_window_manager
start_game
wait_for 60 "the second start" logged 'session_no=2'
xdotool windowminimize --sync "$window"
wait_for 20 "the minimised game to rest" is_idle
xdotool windowactivate --sync "$window" 2>/dev/null
wait_for 20 "the game to go on" is_busy
press alt+F4
expect_clean_exit
