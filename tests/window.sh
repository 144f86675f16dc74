#!/usr/bin/env bash
# Wins level 1 in the real window with real key and mouse events. Needs a screen; test.sh gives it a virtual one.
set -euo pipefail
cd "$(dirname "$0")/.."

game=(dotnet src/Gorrak.Desktop/bin/Release/net10.0/Gorrak.Desktop.dll)
data=$(mktemp -d)
pid=
trap '[ -z "$pid" ] || kill "$pid" 2>/dev/null; wait; rm -rf "$data"' EXIT

fail() {
    echo "Window test failed: $1" >&2
    tail -n 40 "$data/gorrak.log" "$data/console" >&2 2>/dev/null || true
    exit 1
}

won() { grep -qs '"unlockedLevels": 1' "$data/save.json"; }

if refusal=$(DISPLAY='' WAYLAND_DISPLAY='' timeout 60 "${game[@]}" --data-dir "$data" 2>&1); then
    fail "the game reported success without a display"
fi
[ -n "$refusal" ] && [ "$(wc -l <<<"$refusal")" = 1 ] || fail "without a display the game said: $refusal"

"${game[@]}" --level 1 --seed 1 --data-dir "$data" >"$data/console" 2>&1 &
pid=$!
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Gorrak$' | head -n 1) || fail "no window opened"
xdotool windowfocus "$window" mousemove --window "$window" 640 200

# Blind rampaging: roar, throw, walk on, punch, clap, turn. Return presses Retry, should the city win instead.
deadline=$((SECONDS + 300))
until won; do
    kill -0 "$pid" 2>/dev/null || fail "the game ended by itself"
    [ "$SECONDS" -lt "$deadline" ] || fail "level 1 was not won in five minutes"
    xdotool key 1 g sleep 1.2 key g sleep 0.8 keydown w sleep 0.6 keyup w click 1 sleep 0.5 key Tab Return
    xdotool mousemove_relative -- 300 0 sleep 0.2
done

! grep -qE '^ *[0-9.]+ error' "$data/gorrak.log" || fail "the game logged an error"
[ ! -s "$data/console" ] || fail "the game wrote to the console"
echo "Won level 1 in the real window after $SECONDS s."
