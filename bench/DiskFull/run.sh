#!/bin/bash
# Fills a small tmpfs and makes the game write there: a save with one bad key (copied aside, then rewritten),
# a developer log of an earlier run (appended to), a screenshot. Checks that nothing already on the disk is
# lost and that each failure is reported. Needs root (for the mount), Xvfb, and the game published in DIR:
#
#   dotnet publish src/Desktop -c Release -o DIR && sudo bench/DiskFull/run.sh DIR
set -u
game=${1:?usage: run.sh GAME_DIR}
disk=$(mktemp -d)
work=$(mktemp -d)
mount -t tmpfs -o size=64k tmpfs "$disk" || exit 2
trap 'umount "$disk"; rmdir "$disk"; rm -rf "$work"' EXIT
failures=0

fill() { dd if=/dev/zero of="$disk/fill" bs=4k 2>/dev/null; }
check() { if eval "$2"; then echo "ok    $1"; else echo "FAULT $1"; failures=$((failures + 1)); fi; }

save='{"coins": 5000, "uLevels": 7, "bad": "x"}'
echo "$save" > "$disk/prefs.json"
fill
out=$("$game/ArenaSaga" --headless --frames 5 --prefs "$disk/prefs.json" 2>&1)
check "save, no room for the copy: the save is unchanged" '[ "$(cat "$disk/prefs.json")" = "$save" ]'
check "save, no room for the copy: the log says so" 'grep -q "nor copied aside" <<< "$out"'
rm -f "$disk"/fill "$disk"/prefs.json.*

echo "$save" > "$disk/prefs.json"
dd if=/dev/zero of="$disk/fill" bs=4k count=$(( $(df --output=avail -k "$disk" | tail -1) / 4 - 1 )) 2>/dev/null
out=$("$game/ArenaSaga" --headless --frames 5 --prefs "$disk/prefs.json" 2>&1)
check "save, room for the copy only: the save is unchanged" '[ "$(cat "$disk/prefs.json")" = "$save" ]'
check "save, room for the copy only: the rewrite's failure is reported" 'grep -q "could not be saved" <<< "$out"'
rm -f "$disk"/fill "$disk"/prefs.json*

{ echo "developer log of Arena Saga"; head -c 8163 /dev/zero | tr '\0' x; echo; } > "$disk/game.log"
before=$(md5sum < "$disk/game.log")
fill
out=$("$game/ArenaSaga" --headless --frames 5 --log "$disk/game.log" --prefs "$work/prefs.json" 2>&1)
code=$?
check "log: the run stops with exit 1" '[ $code -eq 1 ]'
check "log: the earlier log is unchanged" '[ "$(md5sum < "$disk/game.log")" = "$before" ]'
check "log: the message names the log" 'grep -q "cannot write the developer log" <<< "$out"'
rm -f "$disk"/fill

out=$(xvfb-run -a -s "-screen 0 1280x720x24" "$game/ArenaSaga" --frames 5 --screenshot "$disk/shot.png@3" --prefs "$work/prefs.json" 2>&1)
code=$?
check "screenshot: the run ends with exit 1" '[ $code -eq 1 ]'
check "screenshot: no file is left" '! ls -A "$disk" | grep -q "shot"'
check "screenshot: the message says why" 'grep -q "screenshot failed: .*No space left" <<< "$out"'
check "screenshot: the library's own warnings stay off the output" '! grep -q "WARNING" <<< "$out"'

echo "$failures faults"
[ $failures -eq 0 ]
