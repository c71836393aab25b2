#!/usr/bin/env bash
# Starts the built game in a real window on a virtual screen, saves a frame, and fails when the frame is
# blank or the start screen's title is not drawn. Usage: window-check.sh [Debug|Release]
set -euo pipefail
cd "$(dirname "$0")/../.."
config=${1:-Release}
dll=src/Tetherline/bin/$config/net10.0/Tetherline.dll
[ -f "$dll" ] || { echo "window-check: $dll not built" >&2; exit 1; }
for t in Xvfb convert; do command -v $t >/dev/null || { echo "window-check: $t missing (apt-get install -y xvfb imagemagick)" >&2; exit 1; }; done

work=$(mktemp -d)
trap 'kill ${xpid:-} 2>/dev/null || true; rm -rf "$work"' EXIT
n=$(( 100 + RANDOM % 300 )); while [ -e /tmp/.X$n-lock ]; do n=$((n+1)); done
Xvfb :$n -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
export DISPLAY=:$n
for _ in $(seq 50); do [ -e /tmp/.X11-unix/X$n ] && break; sleep 0.1; done

shot=$work/frame.png
mkdir -p "$work/data"
# A returning player: the consent window answered, today's daily reward claimed, so nothing covers the start screen.
filetime=$(( ($(date +%s) + 11644473600) * 10000000 ))
echo '{"TutorialShown":{"i":1},"AdsConsent":{"i":1},"AnalyticsConsent":{"i":1},"ClaimedDay":{"i":1},"DailyRewardTimestamp":{"s":"'$filetime'"}}' > "$work/data/prefs.json"
timeout 60 dotnet "$dll" --data-dir "$work/data" --seed 1 --screenshot "$shot" --at-frame 45 >"$work/out.log" 2>&1 || {
  echo "window-check: the game did not exit cleanly"; cat "$work/out.log"; exit 1; }
[ -s "$shot" ] || { echo "window-check: no screenshot written"; cat "$work/out.log"; exit 1; }

size=$(identify -format '%wx%h' "$shot")
spread=$(convert "$shot" -colorspace Gray -format '%[fx:standard_deviation]' info:)
# The title sits in the upper third of the portrait field: there the frame must not be one flat colour.
title_spread=$(convert "$shot" -gravity North -crop 100%x33%+0+0 +repage -colorspace Gray -format '%[fx:standard_deviation]' info:)
echo "window-check: frame $size, spread $spread, title-area spread $title_spread"
awk -v s="$spread" 'BEGIN { exit !(s > 0.02) }' || { echo "window-check: the frame is blank"; exit 1; }
awk -v s="$title_spread" 'BEGIN { exit !(s > 0.02) }' || { echo "window-check: the title is not drawn"; exit 1; }
grep -q "first frame" "$work/out.log" && grep "first frame" "$work/out.log" || true
echo "window-check: ok"
