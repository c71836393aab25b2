#!/usr/bin/env bash
# Plays a short game in a real window on a virtual screen with OpenAL Soft writing its output to a WAV
# file: tap to start, hold nothing, so the car meets the first wall. Fails when the recording is silent.
# Usage: sound-check.sh [Debug|Release]
set -euo pipefail
cd "$(dirname "$0")/../.."
config=${1:-Release}
dll=src/Tetherline/bin/$config/net10.0/Tetherline.dll
for t in Xvfb xdotool sox; do command -v $t >/dev/null || { echo "sound-check: $t missing (apt-get install -y xvfb xdotool sox)" >&2; exit 1; }; done

work=$(mktemp -d)
trap 'kill ${xpid:-} ${app:-} 2>/dev/null || true; rm -rf "$work"' EXIT
n=$(( 100 + RANDOM % 300 )); while [ -e /tmp/.X$n-lock ]; do n=$((n+1)); done
Xvfb :$n -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
export DISPLAY=:$n
for _ in $(seq 50); do [ -e /tmp/.X11-unix/X$n ] && break; sleep 0.1; done

mkdir -p "$work/data"
# A returning player: the consent window answered, today's daily reward claimed, so nothing covers the start screen.
filetime=$(( ($(date +%s) + 11644473600) * 10000000 ))
echo '{"TutorialShown":{"i":1},"AdsConsent":{"i":1},"AnalyticsConsent":{"i":1},"ClaimedDay":{"i":1},"DailyRewardTimestamp":{"s":"'$filetime'"}}' > "$work/data/prefs.json"
conf=$work/alsoft.conf
printf '[general]\ndrivers=wave\n[wave]\nfile=%s\n' "$work/out.wav" > "$conf"
ALSOFT_CONF="$conf" dotnet "$dll" --data-dir "$work/data" --seed 4 >"$work/out.log" 2>&1 & app=$!
sleep 4
# A press the game can see (MonoGame polls the mouse once a frame), then no rope: the car flies into the wall.
xdotool mousemove 270 500 mousedown 1; sleep 0.15; xdotool mouseup 1
sleep 6
kill $app 2>/dev/null || true; wait $app 2>/dev/null || true
[ -s "$work/out.wav" ] || { echo "sound-check: nothing was recorded"; cat "$work/out.log"; exit 1; }
rms=$(sox "$work/out.wav" -n stat 2>&1 | awk '/RMS +amplitude/ {print $3}')
peak=$(sox "$work/out.wav" -n stat 2>&1 | awk '/Maximum amplitude/ {print $3}')
echo "sound-check: recorded RMS $rms, peak $peak"
awk -v p="$peak" 'BEGIN { exit !(p > 0.05) }' || { echo "sound-check: the recording is silent"; exit 1; }
echo "sound-check: ok"
