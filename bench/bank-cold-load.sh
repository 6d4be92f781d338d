#!/usr/bin/env bash
# The shipped bank's cold load against a bare Utf8JsonReader scan, both first calls in one fresh process, the order
# alternating from run to run. Run twice: built JIT-only, and published as a native program (Native AOT), as players
# get the game (each in a build folder of its own, so the developer's own builds are left as they were). Goal: the load at least 70 % of the scan's speed (scan time / load time >= 0.70).
#   bench/bank-cold-load.sh [RUNS]        (default 20)
set -euo pipefail
runs=${1:-20}
root=$(cd "$(dirname "$0")/.." && pwd)
project="$root/bench/PippetMuseum.BankColdLoad"

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build "$project" -c Release --artifacts-path "$out/build-jit" -v q -nologo >/dev/null
dotnet publish "$project" -c Release -r linux-x64 -p:PublishAot=true --artifacts-path "$out/build-aot" -o "$out/aot" -v q -nologo >/dev/null
jit=$(find "$out/build-jit/bin" -name PippetMuseum.BankColdLoad -type f | head -n 1)

median() { printf '%s\n' "$@" | sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Each order's medians, then the mean of the two orders, so each side pays the shared warm-up in half the runs (an
# overall median of two clusters of runs would land on the edge of one of them).
measure() {
  local name=$1 program=$2 order line
  local -A loads=() scans=()
  for run in $(seq 1 "$runs"); do
    order=$([ $((run % 2)) -eq 0 ] && echo scan-first || echo load-first)
    line=$("$program" "$order")
    loads[$order]+=" $(awk '{ print $2 }' <<<"$line")"
    scans[$order]+=" $(awk '{ print $4 }' <<<"$line")"
    echo "$name run $run ($order): $line"
  done
  local lf ls sf ss
  # shellcheck disable=SC2086
  lf=$(median ${loads[load-first]}) ls=$(median ${loads[scan-first]}) sf=$(median ${scans[load-first]}) ss=$(median ${scans[scan-first]})
  awk -v n="$name" -v r="$runs" -v lf="$lf" -v ls="$ls" -v sf="$sf" -v ss="$ss" 'BEGIN {
    printf "%s, medians of %d runs: bank load %.2f ms first, %.2f ms after the scan; bare scan %.2f ms first, %.2f ms after the load\n", n, r, lf, ls, ss, sf
    l = (lf + ls) / 2; s = (sf + ss) / 2
    printf "%s, both orders: bank load %.2f ms, bare scan %.2f ms, load at %.0f %% of the scan speed (goal >= 70 %%)\n", n, l, s, 100 * s / l }'
}

measure jit "$jit"
measure native "$out/aot/PippetMuseum.BankColdLoad"
