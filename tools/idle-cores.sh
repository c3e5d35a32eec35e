#!/usr/bin/env bash
# Processor time of the windowed game resting in one state, in cores (utime + stime from /proc/PID/stat over the
# time given), in a 540x960 window. Run it under a display, for example:
#   xvfb-run -a -s "-screen 0 1920x1080x24" tools/idle-cores.sh GAME menu|shop|pause|play [SECONDS]
# GAME is the game's executable (a build's bin/Release/net10.0/RingShot, or a publish's RingShot). Needs xdotool.
# The menu starts playing itself after 20 s without input: for the resting menu give 14 SECONDS or fewer.
set -euo pipefail

if [[ $# -lt 2 || ! $2 =~ ^(menu|shop|pause|play)$ ]]; then
    echo "usage: idle-cores.sh GAME menu|shop|pause|play [SECONDS]" >&2
    exit 2
fi

game=$1
state=$2
seconds=${3:-20}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# Consent given in the data folder, so the menu shows without its first-run prompt.
"$game" --headless --autoplay --frames 30 --data-dir "$data" >/dev/null

scene=()
[[ $state == menu ]] || scene=(--scene Game)
"$game" --data-dir "$data" --size 540x960 "${scene[@]}" >/dev/null 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null; rm -rf "$data"' EXIT

window=
for _ in $(seq 500); do
    window=$(xdotool search --onlyvisible --name '^RingShot$' 2>/dev/null | head -1 || true)
    [[ -n $window ]] && break
    sleep 0.02
done
if [[ -z $window ]]; then
    echo "no game window showed" >&2
    exit 1
fi

sleep 2
# The cart (top right) and the pause button (top left) of a 540x960 window.
case $state in
    shop) xdotool mousemove --window "$window" 500 128 click 1 ;;
    pause) xdotool mousemove --window "$window" 46 46 click 1 ;;
esac
sleep 2

ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }
before=$(ticks)
sleep "$seconds"
after=$(ticks)
awk -v t=$((after - before)) -v hz="$(getconf CLK_TCK)" -v s="$seconds" -v what="$state" \
    'BEGIN { printf "%s: %.3f cores over %s s\n", what, t / hz / s, s }'
