#!/usr/bin/env bash
# One copy of the game to a data folder: a second says so at once and leaves the folder as it was, whatever stands at
# or happens to the old lock file's name, by whatever path it reaches the folder, and with .NET's file locks switched
# off. A copy on another folder plays, the lock of a copy that was killed goes with it, a folder moved aside stays the
# first copy's alone, and a folder that takes no lock plays without one and says so.
source "$(dirname "$0")/common.sh"

# listing: each entry of the data folder, with its kind, its size and the times of its last changes.
listing() { find "$data" -printf '%p %y %s %T@ %C@\n' | sort; }

# refused WHAT [FOLDER [ENV...]]: a second copy started on the folder, by default the data folder, ends with code 75
# and says why, while the first copy stands still, so that any change to the folder would be the second's, and a second
# that waited for the first to let go would wait until the timeout ends it.
refused() {
  local what=$1 folder=${2:-$data} code=0
  shift 2 || shift
  kill -STOP "$game"
  listing >"$scratch/before"
  timeout 20 env "$@" "${launcher[@]}" "$program" --offline --data-dir "$folder" >"$scratch/second.log" 2>&1 || code=$?
  listing >"$scratch/after"
  kill -CONT "$game"
  [ "$code" = 75 ] || fail "with $what, the second copy ended with $code"
  [ "$(cat "$scratch/second.log")" = "Dustroad already runs with the data folder $(realpath -s "$folder")." ] ||
    fail "with $what, the second copy said: $(cat "$scratch/second.log")"
  diff "$scratch/before" "$scratch/after" >&2 || fail "with $what, the second copy changed the data folder"
}

# plays_beside FOLDER WHAT: a copy started on a folder that the first copy does not hold plays, and quits in order.
plays_beside() {
  local folder=$1 what=$2 output=$scratch/beside.log
  env --default-signal=INT "$program" --offline --data-dir "$folder" >"$output" 2>&1 &
  helpers+=($!)
  wait_for 60 "$what" grep -q 'session_no=1' "$output"
  kill -TERM "${helpers[-1]}"
  wait "${helpers[-1]}" || fail "$what ended with $?"
}

lock=$data/dustroad.lock
mkdir -p "$lock"
start_game
wait_for 60 "the first save" test -s "$data/Analytics.save"
refused "a folder at the lock file's name"

rm -r "$lock"
refused "the lock file removed"
touch "$scratch/new.lock"
mv "$scratch/new.lock" "$lock"
refused "the lock file replaced"
rm "$lock"
ln -s "$scratch/nowhere" "$lock"
refused "a link that leads nowhere"
rm "$lock"
if command -v python3 >/dev/null; then
  python3 -c 'import socket, sys; socket.socket(socket.AF_UNIX).bind(sys.argv[1])' "$lock"
  refused "a socket"
  rm "$lock"
else
  echo "Skipped the socket: no python3 to make one"
fi
mkfifo "$lock"
refused "a FIFO"
refused "file locks switched off" "$data" DOTNET_SYSTEM_IO_DISABLEFILELOCKING=1

ln -s "$data" "$scratch/link"
refused "a link to the folder" "$scratch/link"
mkdir "$data/inner"
refused "a path through .." "$data/inner/.."
rmdir "$data/inner"
mkdir "$scratch/bound"
if mount --bind "$data" "$scratch/bound" 2>/dev/null; then
  mounts+=("$scratch/bound")
  refused "a bind mount" "$scratch/bound"
  umount "$scratch/bound"
else
  echo "Skipped the bind mount: this user may not mount"
fi

# A copy on another folder plays beside the first, and quits in order.
plays_beside "$scratch/other" "the copy on another folder"

[ "$(grep -c 'session_no=' "$data/logs/dustroad.log")" = 1 ] || fail "the log holds another copy's start"
kill -9 "$game"
wait "$game" 2>/dev/null || true
start_game
wait_for 60 "the start after a kill" logged 'session_no=2'
quit_game

# A folder moved aside while the game runs, and made anew at its name: a copy on the new one plays, and the first copy
# writes into none but its own.
kept_data=$data
data=$scratch/moving
start_game
wait_for 60 "the copy that is moved" logged 'session_no=1'
mv "$data" "$data.old"
mkdir "$data"
plays_beside "$data" "the copy on the new folder"
listing >"$scratch/before"
touch "$scratch/quitting"
quit_game
listing >"$scratch/after"
diff "$scratch/before" "$scratch/after" >&2 || fail "the copy that was moved wrote into the new folder"
[ "$data.old/cache/startup.profile" -nt "$scratch/quitting" ] || fail "the copy that was moved did not write its profile"
data=$kept_data

# File modes bind a user who is not root: a lock file that this user may not open, or a root one that only root may
# read, undoes nothing, and a folder that cannot be written still takes the lock.
if nobody_may_run; then
  chmod 711 "$scratch"
  rm "$lock"
  touch "$lock"
  chmod 600 "$lock"
  chown -R nobody:nogroup "$data"
  chown root:root "$lock"
  launcher=("${as_nobody[@]}")
  start_game
  wait_for 60 "the start with a root lock file" logged 'session_no=3'
  refused "a root lock file that only root may read"
  chown nobody:nogroup "$lock"
  chmod 000 "$lock"
  refused "a lock file that none may open"
  quit_game

  rm "$lock"
  chmod 500 "$data"
  start_game
  wait_for 60 "the start in a folder that cannot be written" logged 'session_no=4'
  refused "a folder that cannot be written"
  kill -TERM "$game"
  expect_exit

  # One that cannot even be read takes no lock: the game plays without one, and says so once. It is held all the same,
  # so once it is moved aside and made anew, the game writes into none but its own.
  chmod 300 "$data"
  start_game
  wait_for 60 "the start without a lock" logged 'session_no=4'
  [ "$(grep -c "cannot be locked" "$log")" = 1 ] || fail "the log did not say once that there is no lock"
  mv "$data" "$data.old"
  mkdir "$data"
  chown nobody:nogroup "$data"
  touch "$scratch/quitting"
  kill -TERM "$game"
  expect_exit
  [ -z "$(ls -A "$data")" ] || fail "the copy on a folder that cannot be read wrote into the new one once it was moved"
  [ "$data.old/cache/startup.profile" -nt "$scratch/quitting" ] ||
    fail "the copy on a folder that cannot be read did not write its profile once it was moved"
  rmdir "$data"
  mv "$data.old" "$data"
  [ ! -e "$lock" ] || fail "a lock file was made"
else
  echo "Skipped the lock files that cannot be opened: no setpriv, or nobody may not run $program"
fi
