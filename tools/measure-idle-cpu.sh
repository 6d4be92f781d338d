#!/usr/bin/env bash
# How busy a still museum window keeps the machine: the game process's CPU time over ten seconds,
# in cores (1.0 = one core all the time). Runs itself under xvfb-run when there is no display.
set -euo pipefail
cd "$(dirname "$0")/.."
if [[ -z "${DISPLAY:-}" ]]; then exec xvfb-run -a "$0" "$@"; fi

dotnet build src/PippetMuseum.Desktop -nologo -v q >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
src/PippetMuseum.Desktop/bin/Debug/net10.0/PippetMuseum --data-dir "$data" --exit-after-seconds 60 "$@" >/dev/null 2>&1 &
pid=$!
sleep "${SETTLE_SECONDS:-8}" # start-up, the first load and the museum's entrance

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }
before=$(cpu_ticks)
sleep 10
after=$(cpu_ticks)
kill "$pid"
wait "$pid" 2>/dev/null || true
awk -v ticks=$((after - before)) -v hz="$(getconf CLK_TCK)" 'BEGIN { printf "%.3f cores over 10 s\n", ticks / hz / 10 }'
