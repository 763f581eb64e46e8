# Shared by the scenarios in this folder. Each runs the real program on the display in $DISPLAY.
set -euo pipefail

repository=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
program=${DUSTROAD:-$repository/artifacts/bin/Dustroad.App/release/dustroad}
scratch=$(mktemp -d)
data=$scratch/data
log=$scratch/console.log
game=
helpers=()
mounts=()
launcher=() # what the program is started through, such as a change of user
as_nobody=(setpriv --reuid=nobody --regid=nogroup --clear-groups)
export SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-dummy}
trap 'kill -9 $game "${helpers[@]}" 2>/dev/null || true; umount "${mounts[@]}" 2>/dev/null || true; rm -rf "$scratch"' EXIT

fail() {
  echo "FAILED $(basename "$0"): $*" >&2
  [ ! -f "$log" ] || tail -n 30 "$log" >&2
  exit 1
}

# wait_for SECONDS WHAT COMMAND...: polls until the command succeeds.
wait_for() {
  local deadline=$((SECONDS + $1)) what=$2
  shift 2
  until "$@"; do
    [ "$SECONDS" -lt "$deadline" ] || fail "still waiting for $what"
    sleep 0.1
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Dustroad$' 2>/dev/null | head -n 1) && [ -n "$window" ]; }

# start_game [OPTION...]: returns once the window is there and has the keyboard.
start_game() {
  # A background job would otherwise inherit an ignored Ctrl+C.
  env --default-signal=INT "${launcher[@]}" "$program" --offline --data-dir "$data" "$@" >"$log" 2>&1 &
  game=$!
  wait_for 60 "the window" find_window
  xdotool windowfocus "$window"
}

# start_window_manager: minimising, closing and some of the input's paths need one.
start_window_manager() {
  openbox --sm-disable >/dev/null 2>&1 &
  helpers+=($!)
  disown
  wait_for 20 "the window manager" xdotool get_num_desktops >/dev/null 2>&1
}

# nobody_may_run: the program can be started as a user whom file modes bind, as they do not bind root.
nobody_may_run() { command -v setpriv >/dev/null && "${as_nobody[@]}" "$program" --help >/dev/null 2>&1; }

has_quit() { ! kill -0 "$game" 2>/dev/null; }

# expect_exit: the game ends with code 0.
expect_exit() {
  wait_for 20 "the game to quit" has_quit
  wait "$game" || fail "exit code $?"
  game=
}

# expect_clean_exit: the game ends with code 0 and has logged no error.
expect_clean_exit() {
  expect_exit
  ! grep -qE '\[(ERR|FTL)\]' "$log" || fail "an error was logged"
}

# quit_game [SIGNAL]
quit_game() {
  kill -"${1:-TERM}" "$game"
  expect_clean_exit
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
press() { xdotool key "$1"; }
resize() { xdotool windowsize --sync "$window" "$1" "$2"; }
logged() { grep -qE "$1" "$log"; }
screenshot() { xwd -silent -id "$window" | convert xwd:- "$@"; }

# shows COLOUR GEOMETRY [PERCENT]: at least that share (default 30) of the area, such as 200x80+1020+600, has the colour.
shows() {
  local share
  share=$(screenshot -crop "$2" +repage -fuzz 9% -fill black +opaque "$1" -fuzz 0 -fill white +opaque black \
    -format '%[fx:round(100*mean)]' info:)
  [ "$share" -ge "${3:-30}" ]
}

hides() { ! shows "$@"; }
