#!/usr/bin/env bash
# Start-up benchmark, side by side in one run under one Xvfb display: a cold windowed start of the game to
# the museum's first interactive frame (a fresh data folder: nothing cached, no save), the second start on
# that folder, and a bare MonoGame window that exits after its first frame. Both programs are published as
# native programs (Native AOT), as players get them (in a build folder of their own, so the developer's own
# builds are left as they were).
# Each program reports (--report-start-time) when its first frame (the game: its first interactive frame) was
# presented, in milliseconds since its process started on the kernel's clock; the script also times each whole
# run, process start to exit. Goals: first start to its first interactive frame at most 2x the bare window's
# first frame, and at most 1.3x a second start.
#   bench/startup.sh [RUNS]        (default 10)
set -euo pipefail
runs=${1:-10}
source "$(dirname "$0")/side-by-side.sh"

# "FRAME WHOLE": the reported milliseconds to the first frame, then milliseconds from launch to exit.
timed() {
  local start end report
  start=$(date +%s%N)
  report=$("$@" --report-start-time 2>/dev/null)
  end=$(date +%s%N)
  frame=$(sed -n 's/.*presented \([0-9]*\) ms after the process started.*/\1/p' <<<"$report")
  [ -n "$frame" ] || { echo "no start time reported by $1" >&2; exit 1; }
  echo "$frame $(((end - start) / 1000000))"
}

# To the museum's first interactive frame: loaded, drawn, and no start-up screen taking input; the game quits after it.
game() { timed "$out/game/PippetMuseum" --data-dir "$1" --exit-after-frames 1; }

bare=() first=() second=() bare_run=() first_run=() second_run=()
for run in $(seq 1 "$runs"); do
  data="$out/data-$run"
  r=$(timed "$out/bare/PippetMuseum.BareWindow"); read -r b w <<<"$r"; bare+=("$b") bare_run+=("$w")
  r=$(game "$data"); read -r f w <<<"$r"; first+=("$f") first_run+=("$w")
  r=$(game "$data"); read -r s w <<<"$r"; second+=("$s") second_run+=("$w")
  echo "run $run: to the first frame: bare ${bare[-1]} ms, game first start ${first[-1]} ms, second start ${second[-1]} ms;" \
    "to exit: ${bare_run[-1]}, ${first_run[-1]}, ${second_run[-1]} ms"
done

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
# NAME BARE FIRST SECOND: one line of medians and ratios.
summary() {
  awk -v n="$1" -v b="$2" -v f="$3" -v s="$4" -v runs="$runs" 'BEGIN {
    printf "%s, median of %d runs: bare window %s ms, game first start %s ms, second start %s ms; first / bare = %.2f, first / second = %.2f\n", n, runs, b, f, s, f / b, f / s }'
}
summary "to the first (interactive) frame" "$(median "${bare[@]}")" "$(median "${first[@]}")" "$(median "${second[@]}")"
summary "whole run, to exit" "$(median "${bare_run[@]}")" "$(median "${first_run[@]}")" "$(median "${second_run[@]}")"
echo "goals, to the first (interactive) frame: first / bare <= 2.00, first / second <= 1.30"
