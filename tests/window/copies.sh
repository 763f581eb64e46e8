#!/usr/bin/env bash
# One copy of the game to a data folder: a second says so at once and leaves the folder as it was, a copy on another
# folder plays, the lock of a copy that was killed goes with it, a lock file that may only be read still locks, and a
# folder that takes no lock plays without one.
source "$(dirname "$0")/common.sh"

# listing: each entry of the data folder, with its size and the times of its last changes.
listing() { find "$data" -printf '%p %s %T@ %C@\n' | sort; }

start_game
wait_for 60 "the first save" test -s "$data/Analytics.save"

# The first copy stands still meanwhile, so that any change to the folder would be the second's.
kill -STOP "$game"
listing >"$scratch/before"
began=$SECONDS
code=0
timeout 20 "$program" --offline --data-dir "$data" >"$scratch/second.log" 2>&1 || code=$?
took=$((SECONDS - began))
listing >"$scratch/after"
kill -CONT "$game"
[ "$code" = 75 ] && [ "$took" -le 5 ] || fail "the second copy ended with $code after $took s"
[ "$(cat "$scratch/second.log")" = "Dustroad already runs with the data folder $data." ] ||
  fail "the second copy said: $(cat "$scratch/second.log")"
diff "$scratch/before" "$scratch/after" >&2 || fail "the second copy changed the data folder"

# A copy on another folder plays beside the first, and quits in order.
env --default-signal=INT "$program" --offline --data-dir "$scratch/other" >"$scratch/other.log" 2>&1 &
helpers+=($!)
wait_for 60 "the copy on another folder" grep -q 'session_no=1' "$scratch/other.log"
kill -TERM "${helpers[-1]}"
wait "${helpers[-1]}" || fail "the copy on another folder ended with $?"

[ "$(grep -c 'session_no=' "$data/logs/dustroad.log")" = 1 ] || fail "the log holds another copy's start"
kill -9 "$game"
wait "$game" 2>/dev/null || true
start_game
wait_for 60 "the start after a kill" logged 'session_no=2'
quit_game

# Where no lock can be taken, in a folder that cannot be written, the game plays as it does with one.
if nobody_may_run; then
  chmod 711 "$scratch"
  chown -R nobody:nogroup "$data"
  # A lock file that this user may only read, as a run as root leaves it, still keeps a second copy away.
  chown root:root "$data/dustroad.lock"
  launcher=("${as_nobody[@]}")
  start_game
  wait_for 60 "the start with a lock file that cannot be written" logged 'session_no=3'
  code=0
  timeout 20 "${as_nobody[@]}" "$program" --offline --data-dir "$data" >"$scratch/second.log" 2>&1 || code=$?
  [ "$code" = 75 ] || fail "a second copy ran beside one that holds a lock file it may only read: $code"
  quit_game

  rm "$data/dustroad.lock"
  chmod 500 "$data"
  launcher=("${as_nobody[@]}")
  start_game
  wait_for 60 "the start without a lock" logged 'session_no=4'
  kill -TERM "$game"
  expect_exit
  [ ! -e "$data/dustroad.lock" ] || fail "a lock file was made in a folder that cannot be written"
else
  echo "Skipped the folder that cannot be written: no setpriv, or nobody may not run $program"
fi
