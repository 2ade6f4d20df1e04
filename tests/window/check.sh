#!/usr/bin/env bash
# Plays the real executable under a virtual screen, with real mouse events.
set -euo pipefail
[ -n "${GEMLACE_VIRTUAL_SCREEN:-}" ] || GEMLACE_VIRTUAL_SCREEN=1 exec xvfb-run -a -s '-screen 0 1280x1100x24' "$0" "$@"
cd "$(dirname "$0")/../.."

game=(dotnet "artifacts/bin/Gemlace.Desktop/${1:-release}/Gemlace.Desktop.dll")
screens=artifacts/screens/window
storage=$(mktemp -d)
mkdir -p "$screens"
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$storage"' EXIT

fail() { echo "FAILED: $*"; tail -n 40 "$storage/game.log" 2>/dev/null; exit 1; }

await_log() {
  for _ in $(seq 600); do
    ! grep -qF "$1" "$storage/game.log" 2>/dev/null || return 0
    sleep 0.1
  done
  fail "the game never logged '$1'"
}

start() {
  rm -f "$storage/game.log"
  "${game[@]}" --data "$storage" --size 540x960 "$@" 2>"$storage/errors" &
  pid=$!
  await_log "Drawing with"
  window=$(timeout 20 xdotool search --sync --onlyvisible --name '^Gemlace$') || fail "no window opened"
}

picture() {
  timeout 20 import -window "$window" "$screens/$1.png"
}

quit() {
  kill -TERM "$pid"
  wait "$pid" || fail "the game exited with $?"
  ! grep -E '^(Error|Exception):' "$storage/errors" || fail "the game logged errors"
}

refuses() {
  local message=$1 output
  shift
  output=$("$@" 2>&1) && fail "expected a refusal: $message"
  grep -q "$message" <<<"$output" || fail "expected '$message', got: $output"
}

refuses "needs a display" env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --data "$storage"

start
refuses "already running" "${game[@]}" --data "$storage"
sleep 2
picture first
quit

start --software
sleep 2
picture software
quit
echo "Window check. Total: 1, Errors: 0, Failed: 0, Skipped: 0"
