#!/usr/bin/env bash
# Installs what is missing, checks the format, runs every test, then plays in the real window on a virtual screen,
# the Linux build and then the Windows download under Wine.
set -euo pipefail
cd "$(dirname "$0")"

install_screen() {
    command -v apt-get >/dev/null || return 0
    local wanted=(xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
    # The Windows download is played under Wine. Its 64-bit half is enough for the 64-bit game.
    wanted+=(wine wine64 zip unzip)
    dpkg -s "${wanted[@]}" >/dev/null 2>&1 && return 0
    local admin=()
    [ "$(id -u)" = 0 ] || admin=(sudo)
    "${admin[@]}" apt-get update -qq
    "${admin[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${wanted[@]}" >/dev/null
}

# One game runs in a process, so the tests run as a few processes side by side, split by namespace. Each test has a
# data folder of its own. The last of these takes every test that no other one names, so none is left out.
run_tests() {
    local groups=("Balance" "Game" "Actions Core" "Engine AI Ads")
    local filters=() rest="" group name i
    for group in "${groups[@]}"; do
        local filter=""
        for name in $group; do
            filter+="${filter:+|}FullyQualifiedName~Gorrak.Tests.$name."
            rest+="${rest:+&}FullyQualifiedName!~Gorrak.Tests.$name."
        done
        filters+=("$filter")
    done
    filters+=("$rest")
    local projects=()
    for i in "${!filters[@]}"; do
        projects+=(tests/Gorrak.Tests)
    done
    # The desktop's own tests, the only ones that load the window's code, run whole in a process of their own.
    filters+=("")
    projects+=(tests/Gorrak.Desktop.Tests)

    local logs pids=() failed=0 i
    logs=$(mktemp -d)
    for i in "${!filters[@]}"; do
        dotnet test "${projects[$i]}" -c Release --no-build --nologo ${filters[$i]:+--filter "${filters[$i]}"} \
            >"$logs/$i" 2>&1 &
        pids+=($!)
    done
    for i in "${!pids[@]}"; do
        if wait "${pids[$i]}"; then
            grep -E '^(Passed|Failed)!' "$logs/$i" || tail -n 3 "$logs/$i"
        else
            cat "$logs/$i"
            failed=1
        fi
    done
    rm -rf "$logs"
    return "$failed"
}

install_screen
dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build -c Release --nologo -v quiet
run_tests

if command -v xvfb-run >/dev/null && command -v xdotool >/dev/null; then
    xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" bash tests/window.sh
    if command -v wine >/dev/null && command -v zip >/dev/null && command -v unzip >/dev/null; then
        xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" bash tests/wine.sh
    elif [ -n "${CI:-}" ]; then
        echo "The Windows test needs wine, zip and unzip." >&2
        exit 1
    else
        echo "Skipped the Windows test: it needs wine, zip and unzip."
    fi
elif [ -n "${CI:-}" ]; then
    echo "The window test needs xvfb-run and xdotool." >&2
    exit 1
else
    echo "Skipped the window test: it needs xvfb-run and xdotool."
fi
