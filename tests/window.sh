#!/usr/bin/env bash
# Opens the game in a real window on a virtual display, and uses it with real mouse and key events.
set -uo pipefail
cd "$(dirname "$0")/.."

scratch=$(mktemp -d)
log=$scratch/log
passed=0
failed=0
game=
trap 'kill $game $(jobs -p) 2>/dev/null; wait; rm -rf "$scratch"' EXIT

# check NAME COMMAND...
check() {
  if "${@:2}"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    echo "FAILED  $1"
    tail -n 20 "$log"
  fi
}

# Repeats a command until it succeeds, for up to 30 seconds.
soon() {
  local deadline=$((SECONDS + 30))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

prints() { soon grep -q "^$1" "$log"; }
find_window() { window=$(xdotool search --onlyvisible --name '^Lanternmarch$' 2>/dev/null); }
has_ended() { ! kill -0 "$game" 2>/dev/null; }
click() { xdotool mousemove --window "$window" "$1" "$2" click "${3:-1}"; }

open() {
  "$@" --data-dir "$scratch/data" --window 360x640 >"$log" 2>&1 &
  game=$!
  soon find_window
}

closes_cleanly() {
  ./dev close-window "$window" && soon has_ended && wait "$game" && ! grep -qE '^(Error|Exception|Unhandled)' "$log"
}

# refuses MESSAGE SETTING...: the game ends with that one line and a failure.
refuses() {
  ! timeout 60 env "${@:2}" ./play --data-dir "$scratch/data" >"$log" 2>&1 &&
    grep -q "^$1" "$log" && (($(wc -l <"$log") == 1))
}

./play --help >/dev/null && ./dev --help >/dev/null || exit 1
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
export SDL_AUDIO_DRIVER=none XDG_RUNTIME_DIR=$scratch
Xvfb -displayfd 3 -screen 0 1280x1024x24 -noreset 3>"$scratch/display" 2>/dev/null &
soon test -s "$scratch/display" || exit 1
export DISPLAY=":$(cat "$scratch/display")"

check "no display" refuses "There is no display" -u DISPLAY
check "no renderer" refuses "There is no usable renderer" SDL_RENDER_DRIVER=none

check "./play opens a window" open ./play
check "a second copy is turned away" refuses ".*already"
check "./play closes cleanly" closes_cleanly

check "./dev watch opens a window" open ./dev watch
check "the canvas fills the window" prints "canvas 720x1280 at 0.5"
xdotool windowmove "$window" 0 0 windowfocus --sync "$window"
click 10 320
check "a click lands" prints "tap 20,640"
click 10 320 4
check "the wheel turns" prints "wheel 20,640 1"
xdotool key w
check "a key arrives" prints "key W"

xdotool windowsize "$window" 1000 960
check "a wide window gets bars" prints "canvas 720x1280 at 0.75"
click 245 30
check "a click lands between the bars" prints "tap 20,1240"

xdotool windowsize "$window" 360 780
check "a tall window gets a taller canvas" prints "canvas 720x1560 at 0.5"
click 350 400
check "a click lands on the taller canvas" prints "tap 700,760"
check "./dev watch closes cleanly" closes_cleanly

echo "$passed passed, $failed failed"
exit $((failed > 0))
