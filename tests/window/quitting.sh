#!/usr/bin/env bash
# The hang-up of the terminal quits in order, as Ctrl+C and a request to terminate do, and a quit signal ends within a
# second or two a start whose content reads slowly, whose first scene builds slowly or whose display stops answering.
source "$(dirname "$0")/common.sh"

# No save falls due in the first minute, so that the saved session can only come from the last save.
cp -r "$repository/Assets" "$scratch/content"
sed -i 's/!StorageLocalConfig {}/!StorageLocalConfig {saveIntervalMilliseconds: 60000}/' \
  "$scratch/content/Config/Persistence.asset"
grep -q 60000 "$scratch/content/Config/Persistence.asset" || fail "the save interval was not lengthened"
start_game --content-dir "$scratch/content"
wait_for 60 "the start" logged 'session_no=1'
quit_game HUP
grep -qE '"session": ?1\b' "$data/Analytics.save" || fail "the session was not saved at the hang-up"

# Only plain files are read, so many of them, each of thousands of values that never close, keep the reader busy.
{ printf '!Palette\ncolors: {'; seq -f 'c%g: white,' 24000 | tr '\n' ' '; } >"$scratch/slow.asset"
for i in $(seq 200); do ln "$scratch/slow.asset" "$scratch/content/Config/Slow$i.asset"; done
for signal in INT TERM HUP; do
  env --default-signal=INT "$program" --offline --data-dir "$data" --content-dir "$scratch/content" >"$log" 2>&1 &
  game=$!
  sleep 2
  has_quit && fail "the start did not wait for the content"
  kill -"$signal" "$game"
  wait_for 2 "the start to end on SIG$signal" has_quit
  expect_clean_exit
done

# The building of the first scene holds the game's one thread for as long as it takes, here with deep screens and long
# selectors; a quit signal while it builds still ends the game within a second or two.
rm "$scratch/content/Config/Slow"*.asset
cp -r "$scratch/content" "$scratch/slow"
nested=$(printf '<Element>%.0s' {1..36})$(printf '</Element>%.0s' {1..36})
sed -i "s|</Screen>|$nested</Screen>|" "$scratch/slow/Screens/Loading/Loading.screen"
echo ".never$(printf ' Element%.0s' {1..16}) { width: 1px; }" >>"$scratch/slow/Screens/Loading/Loading.css"
env --default-signal=INT "$program" --offline --data-dir "$data" --content-dir "$scratch/slow" >"$log" 2>&1 &
game=$!
wait_for 60 "the first scene" logged 'Social SDK'
kill -TERM "$game"
wait_for 3 "the building to end on SIGTERM" has_quit
expect_clean_exit

# So does a display that stops answering while the game draws, and the saves stay whole, as the last save left them.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
stalled=$!
disown
helpers+=("$stalled")
wait_for 10 "a display to stall" test -s "$scratch/display"
saves() { cat "$data"/*.save | cksum; }
before=$(saves)
session=$(($(grep -oE '"session": ?[0-9]+' "$data/Analytics.save" | grep -oE '[0-9]+$') + 1))
DISPLAY=":$(cat "$scratch/display")" start_game --content-dir "$scratch/content"
wait_for 60 "the start" logged "session_no=$session\b"
kill -STOP "$stalled"
kill -TERM "$game"
wait_for 3 "the stalled game to end on SIGTERM" has_quit
kill -CONT "$stalled"
expect_clean_exit
[ "$(saves)" = "$before" ] || fail "the stalled game changed the saves"
start_game --content-dir "$scratch/content"
wait_for 60 "the start after the stalled game" logged "session_no=$session\b"
quit_game
