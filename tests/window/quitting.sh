#!/usr/bin/env bash
# The hang-up of the terminal quits in order, as Ctrl+C and a request to terminate do, and a quit signal ends a start
# whose content reads slowly within a second or two.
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
