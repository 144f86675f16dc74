#!/usr/bin/env bash
# Wins level 1 with the Windows download under Wine, as tests/window.sh does with the Linux build. Needs a screen.
set -euo pipefail
cd "$(dirname "$0")/.."

work=$(mktemp -d)
export WINEPREFIX=$work/wine WINEDEBUG=-all
trap 'wineserver -k 2>/dev/null || true; rm -rf "$work"' EXIT
# A machine without a sound card gets a silent one, so that the game's sound still plays somewhere.
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$work/silent.conf"
export ALSA_CONFIG_PATH=$work/silent.conf

./publish.sh win-x64
unzip -q artifacts/gorrak-win-x64.zip -d "$work"
wineboot --init >/dev/null 2>&1
wineserver --wait
bash tests/window.sh wine "$work/Gorrak/Gorrak.exe"
