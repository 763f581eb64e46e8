#!/usr/bin/env bash
# The saves on a data folder that fails: one that cannot be listed keeps its files and carries them on, and one that
# cannot be written, or whose disk does not take what is written, says so once, not in every pass, and at its end how
# many more passes failed.
source "$(dirname "$0")/common.sh"

# end_game: quits a game that has logged errors on purpose.
end_game() {
  kill -TERM "$game"
  expect_exit
}

# told_once TEXT: the log holds the text on one line only.
told_once() { [ "$(grep -c "$1" "$log")" = 1 ] || fail "expected '$1' once"; }

# told_last_failures: the last word on the failing saves counts those that were not told of.
told_last_failures() {
  [[ "$(grep "'Analytics'" "$log" | tail -n 1)" =~ "Saving 'Analytics' has failed "[0-9]+" more times" ]] ||
    fail "the last failures of saving were not told"
}

start_game
wait_for 60 "the first save" test -s "$data/Analytics.save"
quit_game
cp -a "$data" "$scratch/first"

if nobody_may_run; then
  chmod 711 "$scratch"
  chown -R nobody:nogroup "$data"
  chmod 300 "$data"
  launcher=("${as_nobody[@]}")
  start_game
  wait_for 60 "the second session" logged 'session_no=2'
  wait_for 10 "the second save" grep -qE '"session": ?2' "$data/Analytics.save"
  quit_game
  cmp "$scratch/first/Analytics.save" "$data/Analytics.backup" || fail "the first save is not the backup"
  cmp "$scratch/first/Variants.save" "$data/Variants.save" || fail "the variant has changed"

  chmod 500 "$data"
  start_game
  wait_for 60 "the failed save" logged "While saving 'Analytics'"
  sleep 3
  end_game
  logged "Nothing can be saved, because $data cannot be written" || fail "the folder was not said to be read-only"
  told_once "While saving 'Analytics'"
  told_last_failures
  launcher=()
  chmod 700 "$data"
else
  echo "Skipped the folders that cannot be listed or written: no setpriv, or nobody may not run $program"
fi

# A disk that fails every flush: no save takes the place of the last good one.
if command -v strace >/dev/null; then
  cp -a "$data" "$scratch/good"
  launcher=(strace -f -qq -o /dev/null -e trace=fsync -e inject=fsync:error=EIO)
  start_game
  wait_for 60 "the failed save" logged "While saving 'Analytics'"
  sleep 3
  kill -TERM "$(pgrep -P "$game")" # strace passes on no signal
  expect_exit
  launcher=()
  told_once "Nothing can be saved, because $data cannot be written: Input/output error"
  told_once "While saving 'Analytics'"
  told_last_failures
  for saved in "$scratch/good"/*.save; do
    cmp "$saved" "$data/$(basename "$saved")" || fail "$(basename "$saved") was replaced by a write that failed"
  done
else
  echo "Skipped the failing flushes: no strace"
fi

rm -rf "$data"
echo >"$data"
start_game
wait_for 60 "the failed save" logged "While saving 'Analytics'"
sleep 3
end_game
told_once "cannot be created"
told_once "While saving 'Analytics'"
told_last_failures
