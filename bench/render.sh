#!/usr/bin/env bash
# Frame cost of the two renderers, side by side in one run: each scene is drawn by the direct and the
# batched renderer in turn, several rounds, under one virtual display (xvfb-run) or the current one.
# Prints the median frame time of each renderer per scene and their ratio, the processor time a frame
# takes (all threads of the game and the display server: software GL rasterises on the processor; it
# is less sensitive than wall time to other work on the machine), and the cold start (--frames 1).
# "Survival" runs through the benchmark project's window case, which brings the arena to its 30-enemy
# cap (a player who cannot die, the real spawner) before the first measured frame.
#   bash bench/render.sh [--rounds N] [--frames N] [--scenes "A B"]
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=5
frames=600
scenes=""
while [ $# -gt 0 ]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --frames) frames="$2"; shift 2 ;;
    --scenes) scenes="$2"; shift 2 ;;
    *) echo "unknown argument: $1" >&2; exit 2 ;;
  esac
done
# The first frames settle the scenery into its merged meshes and warm the caches: left out of the medians.
warmup=90
if [ "$frames" -le "$warmup" ]; then echo "--frames must be more than $warmup" >&2; exit 2; fi

dotnet build bench/Bench -c Release -warnaserror -v quiet -nologo >/dev/null
exe=src/Desktop/bin/Release/net10.0/StickArena.Desktop.dll
capped=(bench/Bench/bin/Release/net10.0/StickArena.Bench.dll window)
if [ -z "$scenes" ]; then scenes="MainCharacter BadGuy Survival"; fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

display=()
# The X authority in our own folder: xvfb-run's own temporary folder makes it fail now and then under load.
if command -v xvfb-run >/dev/null 2>&1; then display=(xvfb-run -a -f "$work/xauth" -s "-screen 0 1280x720x24"); fi

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

run() { # scene renderer frames times-file
  local game=("$exe")
  if [ "$1" = Survival ]; then game=("${capped[@]}"); fi
  "${display[@]}" dotnet "${game[@]}" --scene "$1" --renderer "$2" --frames "$3" --fixed-dt 0.0166667 --seed 7 \
    --data-dir "$work/data" --frame-times "$4" >/dev/null 2>&1
}

# Like run, and appends the processor seconds (user + system, children included) the run took to $5.
timed() {
  local TIMEFORMAT='%U %S'
  { time run "$1" "$2" "$3" "$4"; } 2>>"$5.raw"
  tail -n 1 "$5.raw" | awk '{ print $1 + $2 }' >>"$5"
}

printf '%-14s %12s %12s %8s %14s %14s %8s\n' scene "direct ms" "batched ms" ratio "direct cpu ms" "batched cpu ms" ratio
for scene in $scenes; do
  # The processor time of a start and one frame, taken off the long runs below.
  for renderer in direct batched; do timed "$scene" "$renderer" 1 "$work/one.txt" "$work/$scene-$renderer.cpu1"; done
  for round in $(seq 1 "$rounds"); do
    # Alternate which goes first, so a slow spell of the machine falls on both.
    order="direct batched"
    if [ $((round % 2)) -eq 0 ]; then order="batched direct"; fi
    for renderer in $order; do
      timed "$scene" "$renderer" "$frames" "$work/$scene-$renderer-$round.txt" "$work/$scene-$renderer.cpu"
      tail -n +"$((warmup + 1))" "$work/$scene-$renderer-$round.txt" >>"$work/$scene-$renderer.all"
      tail -n +"$((warmup + 1))" "$work/$scene-$renderer-$round.txt" | median >>"$work/$scene-$renderer.rounds"
    done
  done
  d=$(median <"$work/$scene-direct.all")
  b=$(median <"$work/$scene-batched.all")
  cd=$(awk -v one="$(cat "$work/$scene-direct.cpu1")" -v n="$frames" '{ print ($1 - one) * 1000 / (n - 1) }' "$work/$scene-direct.cpu" | median)
  cb=$(awk -v one="$(cat "$work/$scene-batched.cpu1")" -v n="$frames" '{ print ($1 - one) * 1000 / (n - 1) }' "$work/$scene-batched.cpu" | median)
  printf '%-14s %12.2f %12.2f %8.2f %14.2f %14.2f %8.2f\n' "$scene" "$d" "$b" "$(awk -v b="$b" -v d="$d" 'BEGIN { print b / d }')" \
    "$cd" "$cb" "$(awk -v b="$cb" -v d="$cd" 'BEGIN { print b / d }')"
  printf '    medians of the rounds, ms: direct %s| batched %s\n' "$(tr '\n' ' ' <"$work/$scene-direct.rounds")" "$(tr '\n' ' ' <"$work/$scene-batched.rounds")"
done

# Cold start: the whole process for one frame, wall time.
for renderer in direct batched; do
  for round in $(seq 1 "$rounds"); do
    start=$(date +%s.%N)
    run MainCharacter "$renderer" 1 "$work/cold.txt"
    end=$(date +%s.%N)
    awk -v s="$start" -v e="$end" 'BEGIN { print (e - s) * 1000 }' >>"$work/cold-$renderer"
  done
done
printf 'cold start (--frames 1, MainCharacter, whole process): direct %.0f ms, batched %.0f ms\n' \
  "$(median <"$work/cold-direct")" "$(median <"$work/cold-batched")"
