#!/usr/bin/env bash
# On a full disk the game plays, says once that its log file cannot be written, quits in order and keeps its saves.
source "$(dirname "$0")/common.sh"

if [ "$(id -u)" != 0 ]; then
  echo "Skipped $(basename "$0"): mounting a small disk needs root"
  exit 0
fi

mkdir -p "$data"
mount -t tmpfs -o size=1m tmpfs "$data"
mounts+=("$data")

start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
quit_game TERM
mkdir "$scratch/saved"
cp "$data"/*.save "$scratch/saved"

# Emptied first, as the slack of the log's last page would otherwise take a short log.
: >"$data/logs/dustroad.log"
dd if=/dev/zero of="$data/fill" bs=4k 2>/dev/null || true
start_game
wait_for 60 "the battle on a full disk" shows '#1FB5A8' 140x50+35+575
press space
sleep 3
kill -TERM "$game"
expect_exit
[ "$(grep -c 'The log file cannot be written' "$log")" = 1 ] || fail "expected one notice that the log file is lost"
for saved in "$scratch/saved"/*; do
  cmp "$saved" "$data/$(basename "$saved")" || fail "$(basename "$saved") has changed"
done
