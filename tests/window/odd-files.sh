#!/usr/bin/env bash
# Odd and damaged files in the data folder: links are never written through, a FIFO never stalls the start, a folder
# at a name that the game writes gives way if it is empty and is told of if not, and what cannot be read or decoded is
# kept aside, never destroyed.
source "$(dirname "$0")/common.sh"

# end_game: quits a game that has logged errors on purpose.
end_game() {
  kill -TERM "$game"
  expect_exit
}

told_once() { [ "$(grep -c "$1" "$log")" = 1 ] || fail "expected '$1' once"; }

start_game
wait_for 60 "the first save" test -s "$data/Analytics.save"
quit_game

# Links at the staging names, to files that the player may write: as root any file could be hit.
if nobody_may_run; then
  chmod 711 "$scratch"
  mkdir "$scratch/home"
  echo mine >"$scratch/home/notes"
  echo mine too >"$scratch/home/more-notes"
  echo mine as well >"$scratch/home/other-notes"
  rm "$data/preferences.json"
  ln -s "$scratch/home/notes" "$data/Analytics.tmp"
  ln -s "$scratch/home/more-notes" "$data/preferences.json.new"
  ln -s "$scratch/home/other-notes" "$data/write-test.tmp"
  chown -R nobody:nogroup "$scratch/home" "$data"
  chown -h nobody:nogroup "$data/Analytics.tmp" "$data/preferences.json.new" "$data/write-test.tmp"
  launcher=("${as_nobody[@]}")
  start_game
  wait_for 60 "the second save" grep -qE '"session": ?2' "$data/Analytics.save"
  wait_for 10 "the preferences" test -f "$data/preferences.json"
  quit_game
  launcher=()
  [ "$(cat "$scratch/home/notes")" = mine ] || fail "a link at Analytics.tmp was written through"
  [ "$(cat "$scratch/home/more-notes")" = "mine too" ] || fail "a link at preferences.json.new was written through"
  [ "$(cat "$scratch/home/other-notes")" = "mine as well" ] || fail "a link at write-test.tmp was written through"
  [ ! -L "$data/Analytics.save" ] && [ ! -L "$data/preferences.json" ] || fail "a link took the place of a file"
  grep -q Notifications_WasRequested "$data/preferences.json" || fail "the preferences were not saved"
  chown -R root:root "$data"
else
  echo "Skipped the links: no setpriv, or nobody may not run $program"
fi

# A FIFO at the write probe's name is removed unopened, so the start goes on and heeds a request to quit.
mkfifo "$data/write-test.tmp"
start_game
quit_game
[ ! -e "$data/write-test.tmp" ] || fail "the FIFO at write-test.tmp was left"

# Empty folders at the names that the game writes give way, and every save works.
session() { grep -oE '"session": ?[0-9]+' "$data/Analytics.save" | grep -oE '[0-9]+$'; }
next=$(($(session) + 1))
rm "$data/preferences.json"
mkdir "$data/write-test.tmp" "$data/Analytics.tmp" "$data/preferences.json.new"
start_game
wait_for 60 "the save" grep -qE "\"session\": ?$next\b" "$data/Analytics.save"
wait_for 10 "the preferences" test -f "$data/preferences.json"
quit_game
[ ! -d "$data/Analytics.tmp" ] && [ ! -d "$data/preferences.json.new" ] || fail "a folder at a staging name was left"

# One that is not empty is told of as the cause, and is left as it was.
mkdir -p "$data/Analytics.tmp/kept" "$data/write-test.tmp/kept"
start_game
wait_for 60 "the failed save" logged "Analytics.tmp is a folder that cannot be removed"
end_game
! logged "Nothing can be saved" || fail "a folder at write-test.tmp was told as a folder that cannot be written"
logged "Whether $data can be written is not known: $data/write-test.tmp is a folder that cannot be removed" ||
  fail "the folder at write-test.tmp was not told of"
[ -d "$data/Analytics.tmp/kept" ] || fail "the folder at Analytics.tmp was changed"
rm -r "$data/Analytics.tmp" "$data/write-test.tmp"

# A FIFO at a save path is neither waited on nor written over.
mkfifo "$data/Time.save"
start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
wait_for 10 "a save" logged "Not saved in this run"
sleep 2
end_game
[ -p "$data/Time.save" ] || fail "the FIFO at Time.save was replaced"
told_once "While loading '$data/Time.save'"
told_once "\[FTL\] $data/Time.save is not a plain file"
told_once "Not saved in this run, as their files cannot be read: Time"
rm "$data/Time.save"

# Preferences that do not parse, or are too large to, are kept aside and the game starts on defaults.
printf '{"Audio_Music": 0, "Audio_Sound": 0,}' >"$data/preferences.json"
cp "$data/preferences.json" "$scratch/unparsed"
start_game
wait_for 10 "the preferences" test -f "$data/preferences.json"
quit_game
cmp "$scratch/unparsed" "$data/preferences.json.unreadable" || fail "the unparsed preferences were not kept aside"
told_once "The preferences in $data/preferences.json cannot be read, so the defaults apply, and the file is kept as"
! grep -q Audio_ "$data/preferences.json" || fail "the music and sound choices do not have their defaults"

{
  printf '{"Audio_Music": 0, "note": "'
  head -c 200M /dev/zero | tr '\0' x
  printf '"}'
} >"$data/preferences.json"
start_game
quit_game
[ "$(stat -c %s "$data/preferences.json.unreadable")" -gt 200000000 ] || fail "the large preferences were not kept aside"
told_once "It is larger than"
rm "$data/preferences.json.unreadable"

# A save that reads whole but does not decode, as a later version might write it, gives way to the backup and is kept.
backup=$(grep -oE '"session": ?[0-9]+' "$data/Analytics.backup" | grep -oE '[0-9]+$')
sed -E 's/"session": ?[0-9]+/"session": {"later": true}/' "$data/Analytics.save" >"$scratch/later"
cp "$scratch/later" "$data/Analytics.save"
start_game
wait_for 60 "a save" test -f "$data/Analytics.undecodable"
end_game
cmp "$scratch/later" "$data/Analytics.undecodable" || fail "the undecodable save was not kept"
logged "session_no=$((backup + 1))\b" || fail "the backup, of session $backup, was not used"
told_once "Analytics.save cannot be decoded, so it is kept as $data/Analytics.undecodable"

# Of two undecodable copies the newest is kept, even when the write that was to follow its keeping failed.
sed -E 's/"session": ?[0-9]+/"session": {"later": "newest"}/' "$data/Analytics.save" >"$scratch/newest"
cp "$scratch/newest" "$data/Analytics.save"
sed -Ei 's/"session": ?[0-9]+/"session": {"later": "older"}/' "$data/Analytics.backup"
mkdir -p "$data/Analytics.tmp/in-the-way"
start_game
wait_for 60 "the failed save" logged "While saving 'Analytics'"
end_game
rm -r "$data/Analytics.tmp"
start_game
wait_for 60 "a save" test -f "$data/Analytics.save"
end_game
cmp "$scratch/newest" "$data/Analytics.undecodable" || fail "the newest undecodable save was not kept"
told_once "Analytics.backup cannot be decoded, and is not kept, as $data/Analytics.undecodable is a newer copy"

# A save far larger than any that the game writes is kept aside unread, and so is one with a number that its state
# cannot hold.
truncate -s 1G "$data/Variants.save"
sed -E 's/"session": ?[0-9]+/"session": "Infinity"/' "$data/Analytics.save" >"$scratch/infinite"
cp "$scratch/infinite" "$data/Analytics.save"
start_game
wait_for 60 "the saves" cmp -s "$scratch/infinite" "$data/Analytics.undecodable"
wait_for 10 "the variants" test -f "$data/Variants.save"
end_game
[ "$(stat -c %s "$data/Variants.undecodable")" = $((1 << 30)) ] || fail "the large save was not kept aside"
told_once "\[FTL\] It is larger than 1048576 bytes"
! logged "session_no=-" || fail "the infinite session count wrapped"
rm "$data/Variants.undecodable"

# A link or a FIFO at the log's names or at the compiler's profile is replaced: nothing is written through it, and
# nothing waits on it.
rm -f "$data/logs/"* "$data/cache/startup.profile"
echo mine >"$scratch/log-target"
echo mine >"$scratch/profile-target"
ln -s "$scratch/log-target" "$data/logs/dustroad.log"
mkfifo "$data/logs/dustroad_001.log" "$scratch/profile-fifo"
ln -s "$scratch/profile-target" "$data/cache/startup.profile"
start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
quit_game
[ "$(cat "$scratch/log-target")" = mine ] || fail "a link at the log's name was written through"
[ ! -L "$data/logs/dustroad.log" ] && [ ! -e "$data/logs/dustroad_001.log" ] || fail "the log's names were left as they were"
grep -q 'session_no=' "$data/logs/dustroad.log" || fail "the log was not written"
[ "$(cat "$scratch/profile-target")" = mine ] || fail "a link at the compiler's profile was written through"
mv "$scratch/profile-fifo" "$data/cache/startup.profile"
start_game
quit_game
[ ! -p "$data/cache/startup.profile" ] || fail "the FIFO at the compiler's profile was left"

# A hard link at the log's or the profile's name is a file of the player's too, and nothing is written through it.
rm -f "$data/logs/"* "$data/cache/startup.profile"
echo mine >"$scratch/log-target"
echo mine >"$scratch/profile-target"
ln -f "$scratch/log-target" "$data/logs/dustroad.log"
ln -f "$scratch/profile-target" "$data/cache/startup.profile"
start_game
quit_game
[ "$(cat "$scratch/log-target")" = mine ] || fail "a hard link at the log's name was written through"
[ "$(cat "$scratch/profile-target")" = mine ] || fail "a hard link at the compiler's profile was written through"
grep -q 'session_no=' "$data/logs/dustroad.log" || fail "the log was not written"

# Links put in place of the logs and cache folders while the game runs are not followed: the game goes on in the
# folders that it opened.
mkdir "$scratch/out"
echo mine >"$scratch/out/startup.profile"
start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
rm -r "$data/logs" "$data/cache"
ln -s "$scratch/out" "$data/logs"
ln -s "$scratch/out" "$data/cache"
quit_game
[ "$(ls "$scratch/out")" = startup.profile ] && [ "$(cat "$scratch/out/startup.profile")" = mine ] ||
  fail "a link in place of the logs or cache folder was followed"

# A file of the player's where the logs or cache folder belongs is kept aside, however large, and whatever its mode.
rm "$data/logs" "$data/cache"
echo mine >"$data/logs"
truncate -s 3G "$data/cache"
chmod 000 "$data/logs"
if nobody_may_run; then
  chown -R nobody:nogroup "$data"
  launcher=("${as_nobody[@]}")
fi
start_game
quit_game
launcher=()
chown -R root:root "$data"
[ -d "$data/logs" ] && [ -d "$data/cache" ] || fail "the logs and cache folders were not made"
[ "$(cat "$data/logs.kept")" = mine ] || fail "the file at logs was not kept"
[ "$(stat -c %s "$data/cache.kept")" = $((3 << 30)) ] || fail "the file at cache was not kept"
told_once "$data/logs was not a folder, so it is kept as $data/logs.kept"
told_once "$data/cache was not a folder, so it is kept as $data/cache.kept"
