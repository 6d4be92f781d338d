#!/usr/bin/env bash
# Start-up benchmark, side by side in one run under one Xvfb display: a cold windowed start of the game to
# the museum's first interactive frame (a fresh data folder: nothing cached, no save), the second start on
# that folder, and a bare MonoGame window that exits after its first frame. Both programs are published as
# native programs (Native AOT), as players get them (in a build folder of their own, so the developer's own
# builds are left as they were). Goals: first start at most 2x the bare window and at most 1.3x a second start.
#   bench/startup.sh [RUNS]        (default 10)
set -euo pipefail
runs=${1:-10}
source "$(dirname "$0")/side-by-side.sh"

# Milliseconds from process start to exit.
timed() {
  local start end
  start=$(date +%s%N)
  "$@" >/dev/null 2>&1
  end=$(date +%s%N)
  echo $(((end - start) / 1000000))
}

# To the museum's first interactive frame: loaded, drawn, and no start-up screen taking input; the game quits after it.
game() { timed "$out/game/PippetMuseum" --data-dir "$1" --exit-after-frames 1; }

bare=() first=() second=()
for run in $(seq 1 "$runs"); do
  data="$out/data-$run"
  bare+=("$(timed "$out/bare/PippetMuseum.BareWindow")")
  first+=("$(game "$data")")
  second+=("$(game "$data")")
  echo "run $run: bare ${bare[-1]} ms, game first start ${first[-1]} ms, second start ${second[-1]} ms"
done

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
b=$(median "${bare[@]}") f=$(median "${first[@]}") s=$(median "${second[@]}")
echo "median of $runs runs: bare window $b ms, game first start $f ms, game second start $s ms"
awk -v b="$b" -v f="$f" -v s="$s" 'BEGIN { printf "first start / bare window = %.2f (goal <= 2.00); first start / second start = %.2f (goal <= 1.30)\n", f / b, f / s }'
