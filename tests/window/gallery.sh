#!/usr/bin/env bash
# The widgets of tests/scenes/gallery draw, and answer a real pointer and real keys.
source "$(dirname "$0")/common.sh"

teal='#1FB5A8' amber='#FFB02E' red='#FF4A40' blue='#3D8BFF'
price=30x18+360+129
slider_end=30x8+730+67
second_choice=30x50+652+135
canvas_window=24x200+384+260
document_window=40x160+440+280

see() { wait_for 20 "$@"; }

# A window manager changes the path that clicks take.
start_window_manager
start_game --content-dir "$repository/tests/scenes/gallery"
see "the price that cannot be paid" shows "$red" "$price" 10
see "the radial gradient" shows "$amber" 6x4+1057+423
see "the cart at the gate" logged 'event gate_entered'

click 150 64
see "the click on Earn" logged 'click_button id=earn'
see "the price to become payable" hides "$red" "$price" 10
click 150 138
see "the payment" shows "$red" "$price" 10

xdotool mousemove --window "$window" 546 71 mousedown 1 mousemove --window "$window" 1000 600 mouseup 1
see "the slider to follow the drag" shows "$amber" "$slider_end"

click 735 160
see "the second choice" shows "$teal" "$second_choice"
click 545 160
see "the second choice to go off" hides "$teal" "$second_choice"

click 1060 248
see "the store page" logged 'details\?id=org.example.gallery'

click 1060 71
see "the canvas modal" shows "$teal" "$canvas_window"
# Neither this click nor the keys may reach Earn, which is first in the order of Tab.
click 150 64
press Tab
press Return
see "the document modal" shows "$blue" "$document_window"
press Escape
see "the canvas modal to be uncovered" shows "$teal" "$canvas_window"
press Escape
see "the canvas modal to close" shows "$red" "$price" 10
[ "$(grep -c 'click_button id=earn' "$log")" = 1 ] || fail "input passed through a window"

# Clicks shorter than a frame, each counted once.
xdotool mousemove --window "$window" 150 64 mousedown 1 mouseup 1 mousedown 1 mouseup 1 mousedown 1 mouseup 1
see "the short clicks" logged 'click_earn=4'
sleep 1
[ "$(grep -c 'click_button id=earn' "$log")" = 4 ] || fail "a short click counted more than once"

resize 640 360
see "the smaller layout" shows "$teal" 15x25+230+68
click 367 80
see "a click at the smaller scale" shows "$teal" 15x25+326+68

quit_game
