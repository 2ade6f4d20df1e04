#!/usr/bin/env bash
# Plays the real executable under a virtual screen, with real mouse events.
set -euo pipefail
[ -n "${GEMLACE_VIRTUAL_SCREEN:-}" ] || GEMLACE_VIRTUAL_SCREEN=1 exec xvfb-run -a -s '-screen 0 1280x1100x24' "$0" "$@"
# A script started in the background without job control inherits Ctrl+C ignored, and a shell can hand nothing it
# starts a signal that it ignored itself; the interrupt ending below needs a game that hears Ctrl+C.
if (( 0x$(awk '/^SigIgn/ { print $2 }' /proc/$$/status) & 2 )); then
  exec python3 -c 'import os, signal, sys; signal.signal(signal.SIGINT, signal.SIG_DFL); os.execvp(sys.argv[1], sys.argv[1:])' "$0" "$@"
fi
cd "$(dirname "$0")/../.."

game=(dotnet "artifacts/bin/Gemlace.Desktop/${1:-release}/Gemlace.Desktop.dll")
screens=artifacts/screens/window
storage=$(mktemp -d)
mkdir -p "$screens"
trap 'kill $(jobs -p) 2>/dev/null || true; rm -rf "$storage" "${played:-}"' EXIT

fail() { echo "FAILED: $*"; tail -n 40 "$storage/game.log" 2>/dev/null; exit 1; }

await_file() {
  for _ in $(seq 600); do
    ! grep -qs "$2" "$1" || return 0
    sleep 0.1
  done
  fail "'$2' never came into $1"
}

await_log() { await_file "$storage/game.log" "$1"; }

click() {
  xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 click 1
  sleep 1.3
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

# Every change of size leaves the whole window painted on the frames that follow it: a copy of the frame right after a
# change once left the rows that the window lost or gained black. Nothing on the gallery's edges is pure black.
painted_edges() {
  local name=$1 width height strip black
  width=$(identify -format %w "$screens/$name.png")
  height=$(identify -format %h "$screens/$name.png")
  for strip in "${width}x6+0+0" "${width}x6+0+$((height - 6))" "6x${height}+0+0" "6x${height}+$((width - 6))+0"; do
    black=$(convert "$screens/$name.png" -crop "$strip" +repage -fill white +opaque black -negate -format '%[fx:mean]' info:)
    awk "BEGIN { exit !($black < 0.05) }" || fail "the window resized to $name left its edge $strip unpainted"
  done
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
await_log "FirstLevel step run"
# The icon is drawn while the game starts, and the window takes it as soon as it is ready.
has_icon() { xprop -id "$window" _NET_WM_ICON 2>/dev/null | grep 'Icon (' >/dev/null; }
for _ in $(seq 50); do
  ! has_icon || break
  sleep 0.1
done
has_icon || fail "the window never got the game's icon"
sleep 2
picture level-1

# The guided first board: pink to the shelf, mint into its place, pink from the shelf. A slow machine gets more tries.
for _ in 1 2 3 4 5; do
  click 270 465
  click 270 790
  click 270 360
  click 270 465
  click 42 790
  click 270 360
  ! grep -qs '"Completions": *1' "$storage/data/Profile.json" || break
done
await_file "$storage/data/Profile.json" '"Completions": *1'
sleep 5
picture win
# Next, under the reward and the ad ticket's words, which wrap onto two lines.
click 180 823
await_file "$storage/game.log" "CoreState: Exit"
sleep 4
picture level-2

# A window resized under the game goes on showing the game, drawn whole at its new size.
xdotool windowsize "$window" 600 900
sleep 2
picture resized
kill -0 "$pid" 2>/dev/null || fail "the game ended when its window was resized"
! grep -qs "saves and closes" "$storage/game.log" || fail "the game took a resize for the loss of its window"
edge=$(convert "$screens/resized.png" -crop 20x200+575+350 -format '%[fx:mean]' info:)
awk "BEGIN { exit !($edge > 0.05) }" || fail "the resized window's new edge stays black"
quit

# A journey played in a window follows its screen into each size: the chest's journey goes to 900 by 700, which once
# had the display refuse a part of the frame copied at the journey's size into the window's smaller one, and the X
# library end the run; the editor's goes to sizes past the screen's, which the window takes shrunk as a whole.
watch_geometry() { xdotool search --name '^Gemlace$' getwindowgeometry 2>/dev/null | awk '/Geometry/ { print $2 }'; }
GEMLACE_WATCH=2 dotnet "artifacts/bin/Gemlace.Journeys/${1:-release}/Gemlace.Journeys.dll" -parallel none -noLogo -noColor \
  -method '*.TheStagesCollectComesOnlyOnceThePrizeStandsAndThenAnswers' \
  -method '*.TheBoardIsFramedAgainBetweenTheBarsWhenTheWindowIsResized' >"$storage/watched" 2>&1 &
watched=$!
for _ in $(seq 600); do
  [ "$(watch_geometry)" != 900x700 ] || break
  kill -0 "$watched" 2>/dev/null || break
  sleep 0.1
done
[ "$(watch_geometry)" = 900x700 ] || fail "the watched journey's window never went to 900x700: $(tail -n 20 "$storage/watched")"
sleep 1
window=$(xdotool search --name '^Gemlace$' | head -n 1)
picture watched-900x700
painted_edges watched-900x700
wait "$watched" || fail "the watched journeys ended with $?: $(tail -n 20 "$storage/watched")"
grep -q "Total: 3, Errors: 0, Failed: 0" "$storage/watched" || fail "the watched journeys did not all pass: $(tail -n 20 "$storage/watched")"

# The last move on a kept level is saved however the game ends: the frame's close button, Ctrl+C, a signal to end, the
# window destroyed under the game (drawn by OpenGL and by the processor, whose requests fail in different ways), and the
# connection to the display lost. A player at level 14 opens the premium level, moves a group of diamonds to the shelf
# and ends the game at once, well before the next save would come.
played=$storage
for ending in request interrupt terminate destroyed destroyed-software disconnected; do
  storage=$(mktemp -d)
  mkdir -p "$storage/data"
  cp tests/window/level-14/Profile.json "$storage/data/"
  # A job of a script ignores Ctrl+C unless it runs under job control.
  [ $ending != interrupt ] || set -m
  start $([ $ending = destroyed-software ] && echo --software)
  set +m
  await_log "Execute at MetaState"
  sleep 3
  xdotool key --window "$window" Escape
  sleep 2
  # The gallery at rest shows again only what changes, so what a change of size left unpainted would stay so.
  if [ $ending = request ]; then
    xdotool windowmove "$window" 0 0
    for size in 900x700 400x700 1280x720 540x960; do
      xdotool windowsize "$window" "${size%x*}" "${size#*x}"
      sleep 3
      picture "gallery-$size"
      painted_edges "gallery-$size"
    done
  fi
  click 110 755
  await_log "Execute at CoreState"
  sleep 5
  ! grep -qs '"MoveCount"' "$storage/data/LevelSaves/Saga_0014.json" || fail "level 14 has moves before any was made"
  click 270 300
  click 270 650
  asked=$(date +%s%N)
  case $ending in
    request) python3 tests/window/close-request.py "$window" ;;
    interrupt) kill -INT "$pid" ;;
    terminate) kill -TERM "$pid" ;;
    destroyed*) xdotool windowclose "$window" ;;
    disconnected) xdotool windowkill "$window" ;;
  esac
  code=0
  # A game that never ends must fail the check rather than hold the whole run.
  (sleep 30; kill -KILL "$pid" 2>/dev/null) &
  watchdog=$!
  wait "$pid" || code=$?
  kill "$watchdog" 2>/dev/null || true
  # The X library itself ends a game whose display is gone, with its own code.
  [ $code = 0 ] || [ $ending = disconnected ] || fail "the game exited with $code after the $ending ending"
  # Hiding a window that is gone waited for ever for the display's answer, until a watchdog ended the game unsaved.
  took=$((($(date +%s%N) - asked) / 1000000))
  [ $took -lt 5000 ] || fail "the game took $took ms to end after the $ending ending"
  ! grep -E '^(Error|Exception):' "$storage/errors" || fail "the game logged errors after the $ending ending"
  grep -qs '"MoveCount":1' "$storage/data/LevelSaves/Saga_0014.json" || fail "the last move was lost by the $ending ending"
  grep -qs "The game has saved its progress" "$storage/game.log" || fail "the game did not finish its save after the $ending ending"
  ! grep -qs "before its last save" "$storage/game.log" || fail "the game ended before its last save after the $ending ending"
  rm -rf "$storage"
done
storage=$played

# The process is killed at random moments, while it starts and while it is played: the next start always works, and
# the won level is still saved. The long fault drills kill it many more times.
RANDOM=1407
kills=$([ "${GEMLACE_LONG_FAULTS:-}" = 1 ] && echo 200 || echo 3)
for round in $(seq "$kills"); do
  if [ $((RANDOM % 3)) = 0 ]; then
    "${game[@]}" --data "$storage" --size 540x960 2>"$storage/errors" &
    pid=$!
    sleep "$((RANDOM % 4)).$((RANDOM % 10))"
  else
    start
    for _ in $(seq $((RANDOM % 6))); do
      xdotool mousemove --window "$window" $((RANDOM % 540)) $((RANDOM % 960)) click 1
      sleep "0.$((RANDOM % 10))"
    done
    sleep "$((RANDOM % 3)).$((RANDOM % 10))"
  fi
  kill -KILL "$pid"
  wait "$pid" 2>/dev/null || true
  grep -Eqs '"Completions": *[1-9]' "$storage/data/Profile.json" || fail "the won level was lost by kill $round"
done
start
await_log "Execute at CoreState"
quit

# The wheel turns the list under the pointer, through the window's own wheel events: the gallery's page and the shop.
played=$storage
storage=$(mktemp -d)
mkdir -p "$storage/data"
cp tests/window/level-14/Profile.json "$storage/data/"
start
await_log "Execute at MetaState"
sleep 3
xdotool key --window "$window" Escape
sleep 2
wheel() {
  picture "$1-before"
  for _ in 1 2 3; do
    xdotool mousemove --window "$window" 270 600 sleep 0.1 click 5
    sleep 0.2
  done
  sleep 1.5
  picture "$1-wheeled"
  moved=$(compare -metric AE -fuzz 5% -crop 540x560+0+300 "$screens/$1-before.png" "$screens/$1-wheeled.png" null: 2>&1 | cut -d' ' -f1) || true
  [ "${moved%%.*}" -gt 120000 ] 2>/dev/null || fail "the wheel did not scroll $1 ($moved pixels changed)"
}
wheel gallery-wheel
click 90 930
sleep 2
wheel shop-wheel
quit
rm -rf "$storage"
storage=$played

start --software
await_log "Execute at CoreState"
sleep 2
picture software
quit
# The engine's sampler, with each kind of drawing: the window's picture must match the processor's, by OpenGL and without.
for surface in opengl software; do
  dotnet "artifacts/bin/Gemlace.Bench/${1:-release}/Gemlace.Bench.dll" sampler $([ $surface = software ] && echo --software) ||
    fail "the sampler failed on $surface"
  differing=$(compare -metric AE -fuzz 8% "artifacts/screens/sampler/window-$surface.png" \
    "artifacts/screens/sampler/processor-$surface.png" null: 2>&1) || true
  [ "${differing%% *}" -lt 2000 ] 2>/dev/null || fail "the sampler's window and processor pictures differ by $differing pixels ($surface)"
done
echo "Window check. Total: 1, Errors: 0, Failed: 0, Skipped: 0"
