#!/usr/bin/env bash
# Boot, a defeat that neither Space nor the mint button undoes, the keys kept in the outcome window and in the settings
# over it, a click on Restart, a new battle that is won, the settings, and quitting.
source "$(dirname "$0")/common.sh"

amber='#FFB02E'
mint_button=200x70+1045+595
second_card_foot=40x20+395+676
third_card_slot=100x90+492+575
settings_title=120x40+700+170
restart_ring=200x2+540+391

start_game
wait_for 60 "the battle" shows '#1FB5A8' 140x50+35+575
wait_for 180 "a defeat" shows '#5A1F2E' 100x60+420+180
press space
click 1140 630
sleep 1.5
shows '#5A1F2E' 100x60+420+180 && shows '#161626' "$third_card_slot" 99 || fail "a stage came after the defeat"

wait_for 10 "the restart button's focus ring" shows '#FFFFFF' "$restart_ring" 60
for key in Up Down Left Right Tab shift+Tab; do press "$key"; done
click 1140 630
sleep 0.5
shows '#FFFFFF' "$restart_ring" 60 || fail "the focus left the outcome window"
click 1240 40
wait_for 10 "the settings over the outcome" shows '#1B1A2B' "$settings_title" 90
for key in Tab Tab Down Up shift+Tab; do press "$key"; done
press Escape
wait_for 10 "the settings to close" hides '#1B1A2B' "$settings_title" 90
wait_for 10 "the focus ring to come back to the restart button" shows '#FFFFFF' "$restart_ring" 60

click 640 440
wait_for 10 "a new battle" shows '#1FB5A8' 140x50+35+575
wait_for 10 "the first stage's cards" shows '#9AA3B4' "$second_card_foot"

wait_for 60 "the mint button" shows "$amber" "$mint_button"
click 1140 630
wait_for 10 "the second stage's cards" shows '#4CC86A' "$second_card_foot"
for _ in 3 4 5 6; do press space; done
wait_for 10 "the last stage's cards" shows '#FFC533' "$second_card_foot"
wait_for 300 "a victory" shows '#17605C' 100x60+420+180

click 1240 40
wait_for 10 "the settings" shows '#1B1A2B' "$settings_title" 90
click 812 296
wait_for 10 "the music switch to be stored" grep -qs '"Audio_Music":0' "$data/preferences.json"
press Escape
wait_for 10 "the settings to close" hides '#1B1A2B' "$settings_title" 90

quit_game TERM
[ "$(grep -c 'event app_start ' "$log")" = 1 ] || fail "a restart counted as a new start"
[ -s "$data/Analytics.save" ] && [ -s "$data/Variants.save" ] || fail "the save files are missing"
grep -q '\[INF\]' "$data"/logs/*.log || fail "the log file is empty"
