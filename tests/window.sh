#!/usr/bin/env bash
# Wins level 1 in the real window with real key and mouse events. Needs a screen; test.sh gives it a virtual one.
# It plays the build in the source tree, or the game that the arguments start, as tests/wine.sh has it do.
set -euo pipefail
cd "$(dirname "$0")/.."

game=("$@")
[ ${#game[@]} -gt 0 ] || game=(dotnet src/Gorrak.Desktop/bin/Release/net10.0/Gorrak.Desktop.dll)
data=$(mktemp -d)
pid=
trap '[ -z "$pid" ] || kill "$pid" 2>/dev/null; wait; rm -rf "$data"' EXIT

fail() {
    echo "Window test failed: $1" >&2
    tail -n 40 "$data/gorrak.log" "$data/console" >&2 2>/dev/null || true
    exit 1
}

won() { grep -qs '"unlockedLevels": 1' "$data/save.json"; }

# The game on Windows is told where its data goes in a Windows path.
folder=$data
if [ "${game[0]}" = wine ]; then
    folder=$(winepath -w "$data")
elif refusal=$(DISPLAY='' WAYLAND_DISPLAY='' timeout 60 "${game[@]}" --data-dir "$folder" 2>&1); then
    fail "the game reported success without a display"
else
    [ -n "$refusal" ] && [ "$(wc -l <<<"$refusal")" = 1 ] || fail "without a display the game said: $refusal"
fi

# The log then tells how the loads and the shaders made ahead went.
GORRAK_LOAD_FRAMES=1 "${game[@]}" --level 1 --seed 1 --data-dir "$folder" >"$data/console" 2>&1 &
pid=$!
window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Gorrak$' | head -n 1) || fail "no window opened"

# The window opens whole, in the picture's shape: a desktop that cut it down would have left the picture hanging off
# its top edge.
size() { xdotool getwindowgeometry "$window" | sed -n 's/.*Geometry: //p'; }
screen=$(xdotool getdisplaygeometry | tr ' ' x)
sleep 3
opened=$(size)
width=${opened%x*} height=${opened#*x}
[ $((width * 9 - height * 16)) -lt 16 ] && [ $((height * 16 - width * 9)) -lt 16 ] &&
    [ "$width" -le "${screen%x*}" ] && [ "$height" -le "${screen#*x}" ] ||
    fail "a ${opened} window on a ${screen} screen"
xdotool windowfocus "$window" mousemove --window "$window" 640 200

# Blind rampaging: roar, throw, walk on, punch, clap, turn. Return presses Retry, should the city win instead.
deadline=$((SECONDS + 300))
until won; do
    kill -0 "$pid" 2>/dev/null || fail "the game ended by itself"
    [ "$SECONDS" -lt "$deadline" ] || fail "level 1 was not won in five minutes"
    xdotool key 1 g sleep 1.2 key g sleep 0.8 keydown w sleep 0.6 keyup w click 1 sleep 0.5 key Tab Return
    xdotool mousemove_relative -- 300 0 sleep 0.2
done

# Full screen fills the screen, and gives the window back.
xdotool windowfocus "$window" sleep 1 key F11 sleep 2
[ "$(size)" = "$screen" ] || fail "full screen gave a $(size) window on a ${screen} screen"
xdotool key F11 sleep 2
[ "$(size)" = "$opened" ] || fail "after full screen the window was $(size), not ${opened}"

! grep -qE '^ *[0-9.]+ error' "$data/gorrak.log" || fail "the game logged an error"
# Without a graphics card, as on the virtual screen, every shader is made ahead on hidden contexts, on Windows too.
grep -qE 'Shaders made ahead on threads of their own: ([0-9]+) of \1 specks drawn' "$data/gorrak.log" ||
    fail "the shaders were not made ahead: $(grep -m 1 'Shaders made ahead' "$data/gorrak.log" || echo 'not told')"
[ ! -s "$data/console" ] || fail "the game wrote to the console"
echo "Won level 1 in the real window after $SECONDS s."
