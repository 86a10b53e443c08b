#!/bin/bash
# Two copies of the game, each on its own virtual display, play an online match driven by xdotool.
# Usage: bench/OnlineMatches/two-windows.sh [OUTPUT_FOLDER]   (build the game first: dotnet build src/Desktop)
# Needs Xvfb, xdotool and imagemagick. The host walks in and punches; the screenshots 6-*-result.png show both results.
set -u
ROOT=$(cd "$(dirname "$0")/../.." && pwd)
GAME=${ARENA_GAME_EXE:-$ROOT/src/Desktop/bin/Debug/net10.0/ArenaSaga}
OUT=${1:-/tmp/two-windows}; mkdir -p "$OUT"
Xvfb :81 -screen 0 1280x720x24 >/dev/null 2>&1 & X1=$!
Xvfb :82 -screen 0 1280x720x24 >/dev/null 2>&1 & X2=$!
sleep 1
DISPLAY=:81 XDG_CONFIG_HOME=$OUT/host XDG_DATA_HOME=$OUT/host $GAME --scene Arena --screen Online --no-ads > $OUT/host.log 2>&1 & H=$!
DISPLAY=:82 XDG_CONFIG_HOME=$OUT/guest XDG_DATA_HOME=$OUT/guest $GAME --scene Arena --screen Online --no-ads > $OUT/guest.log 2>&1 & G=$!
sleep 10
win() { DISPLAY=$1 xdotool search --name "Arena" | head -1; }
HW=$(win :81); GW=$(win :82)
DISPLAY=:81 xdotool windowfocus $HW; DISPLAY=:82 xdotool windowfocus $GW
# Host: HOST (focused by default).
DISPLAY=:81 xdotool key Return; sleep 2
DISPLAY=:81 import -window root $OUT/1-host-hosting.png
# Guest: JOIN (one down from HOST), type the address, Enter.
DISPLAY=:82 xdotool key Down; sleep 0.7; DISPLAY=:82 xdotool key Return; sleep 2
DISPLAY=:82 xdotool type --delay 120 "localhost:7777"; sleep 0.5
DISPLAY=:82 import -window root $OUT/2-guest-typed.png
DISPLAY=:82 xdotool key Return; sleep 4
DISPLAY=:81 import -window root $OUT/3-host-pick.png
DISPLAY=:82 import -window root $OUT/3-guest-pick.png
# Both press READY (focused when the picker opens).
DISPLAY=:82 xdotool key Return; sleep 1
DISPLAY=:81 xdotool key Return; sleep 8
DISPLAY=:81 import -window root $OUT/4-host-fight.png
DISPLAY=:82 import -window root $OUT/4-guest-fight.png
# The host walks in and punches until the match is over (at most about 4 minutes).
DISPLAY=:81 xdotool keydown d
for i in $(seq 1 900); do
  DISPLAY=:81 xdotool key j
  sleep 0.25
  if grep -q "online match" $OUT/host.log; then break; fi
  if [ $((i % 40)) -eq 0 ]; then DISPLAY=:81 import -window root $OUT/5-host-$i.png; DISPLAY=:82 import -window root $OUT/5-guest-$i.png; fi
done
DISPLAY=:81 xdotool keyup d
sleep 6
DISPLAY=:81 import -window root $OUT/6-host-result.png
DISPLAY=:82 import -window root $OUT/6-guest-result.png
grep -h "online match" $OUT/host.log $OUT/guest.log
kill $H $G; sleep 1; kill $X1 $X2
convert "$OUT/6-host-result.png" "$OUT/6-guest-result.png" +append "$OUT/results-side-by-side.png"
echo "done: $OUT/results-side-by-side.png"
