#!/usr/bin/env bash
# Memory benchmark, side by side in one run under one Xvfb display: a windowed run of the game with the bot
# playing (a fresh data folder) and a bare MonoGame window held open as long. Both are published as native programs
# (Native AOT), as players get them. Samples VmRSS and VmHWM from /proc every second, prints the peak of both
# programs and their ratio, and what the game's memory is made of a few seconds before it quits (mappings summed by
# kind). Goal: the game's peak at most 150 MB.
#   tools/measure-memory.sh [SECONDS]        (default 60)
# Extra game options go in GAME_ARGS; environment variables set for this script reach both programs. WARM=1 also
# plays a second run on the same data folder (the vector art then comes from the raster cache, as on a player's
# later starts). COUNTERS=1 adds the managed heap as the runtime counts it, from dotnet-counters (the repository's
# tool manifest; attached for the last few seconds only): a native program has no diagnostics channel for it to
# attach to, so the game is then published with one (EventSource and EventPipe), which players' copy leaves out.
# GCDUMP=1 also takes a heap snapshot of the game two seconds before it quits (dotnet-gcdump, from the tool
# manifest, on the same diagnostics build) and prints the types that hold the most; taking it costs the game tens
# of megabytes, so the peak of such a run does not compare with others. KEEP=FOLDER copies the samples, smaps and logs
# there at the end, for a closer look.
set -euo pipefail
seconds=${1:-60}
counting=${COUNTERS:-0}
diagnosing=$counting
if [ "${GCDUMP:-0}" = 1 ]; then diagnosing=1; fi
if [ "$diagnosing" = 1 ]; then export GAME_PUBLISH=-p:EventSourceSupport=true; fi
source "$(dirname "$0")/../bench/side-by-side.sh"
if [ -n "${KEEP:-}" ]; then
  mkdir -p "$KEEP"
  trap 'cp "$out"/*.samples "$out"/*.smaps "$out"/*.log "$KEEP"/ 2>/dev/null || true; rm -rf "$out"' EXIT
fi
if [ "$diagnosing" = 1 ]; then (cd "$root" && dotnet tool restore >/dev/null); fi

# Runs a program, samples it every second and keeps its smaps a few seconds before the end.
# Prints "peak_kb first_kb last_kb peak_second"; the samples ("second rss_kb hwm_kb") go to $out/NAME.samples.
watch() {
  local name=$1; shift
  "$@" >"$out/$name.log" 2>&1 &
  local pid=$! t=0
  while kill -0 "$pid" 2>/dev/null; do
    sleep 1; t=$((t + 1))
    awk -v t="$t" '/^VmRSS/ { rss = $2 } /^VmHWM/ { hwm = $2 } END { if (rss) print t, rss, hwm }' "/proc/$pid/status" 2>/dev/null >>"$out/$name.samples" || true
    if [ "$t" -le $((seconds - 3)) ]; then cp "/proc/$pid/smaps" "$out/$name.smaps" 2>/dev/null || true; fi
    if [ "$counting" = 1 ] && [ "$name" = game ] && [ "$t" -eq $((seconds - 6)) ]; then counters "$pid" & fi
    if [ "$name" = game ] && [ "${GCDUMP:-0}" = 1 ] && [ "$t" -eq $((seconds - 2)) ]; then snapshot "$pid" & fi
  done
  wait "$pid" || true
  wait || true # the counters, when they ran
  awk '{ if ($3 > peak) { peak = $3; at = $1 }; if (!first) first = $2; last = $2 } END { print peak, first, last, at }' "$out/$name.samples"
}

# Resident memory every five seconds, in MB.
timeline() { awk '$1 % 5 == 0 { printf "%s%d", (n++ ? " " : ""), $2 / 1024 }' "$out/$1.samples"; }

# The runtime's own view of the managed heap after its latest collection, over three seconds.
counters() {
  (cd "$root" && dotnet counters collect -p "$1" --counters System.Runtime --refresh-interval 1 --duration 00:00:03 \
    --format csv -o "$out/counters.csv" >/dev/null 2>&1) || true
}

# The live managed objects by type, from a heap snapshot.
snapshot() {
  (cd "$root" && dotnet gcdump collect -p "$1" -o "$out/game.gcdump" >/dev/null 2>&1) || true
}

managed_heap() {
  [ "$counting" = 1 ] || { echo "  (COUNTERS=1 adds the managed heap, from a build with a diagnostics channel)"; return; }
  [ -s "$out/counters.csv" ] || { echo "  (no managed heap figures: dotnet-counters did not attach)"; return; }
  awk -F, '
    /last_collection.heap.size/ { split($3, g, "="); gen = g[2]; sub(/\].*/, "", gen); size[gen] = $5 }
    /last_collection.heap.fragmentation/ { split($3, g, "="); gen = g[2]; sub(/\].*/, "", gen); free[gen] = $5 }
    /last_collection.memory.committed_size/ { committed = $5 }
    END {
      for (gen in size) { heap += size[gen]; frag += free[gen] }
      printf "  managed heap after the latest collection: %.1f MB (gen0 %.1f, gen1 %.1f, gen2 %.1f, large objects %.1f, pinned %.1f), of it free space %.1f MB; committed %.1f MB\n",
        heap / 1048576, size["gen0"] / 1048576, size["gen1"] / 1048576, size["gen2"] / 1048576, size["loh"] / 1048576, size["poh"] / 1048576, frag / 1048576, committed / 1048576
    }' "$out/counters.csv"
}

# Resident memory of a process's mappings, summed by what they hold.
breakdown() {
  awk '
    /^[0-9a-f]+-[0-9a-f]+ / { name = (NF >= 6) ? $6 : ""; for (i = 7; i <= NF; i++) name = name " " $i; perm = $2; next }
    /^Rss:/ { sum[kind(name, perm)] += $2; total += $2 }
    function kind(n, p) {
      if (n ~ /libLLVM/) return "Mesa: LLVM (software GL shader compiler)";
      if (n ~ /dri|gallium|libGL|libglapi|libEGL|libGLX|libdrm/) return "Mesa: driver and GL libraries";
      if (n ~ /libSkiaSharp/) return "Skia (SVG rasterizer)";
      if (n ~ /\/PippetMuseum(\.BareWindow)?$/) return "the native program (compiled code, runtime, type data)";
      if (n ~ /\.so/) return "other native libraries";
      if (n == "[heap]") return "malloc main heap";
      if (n == "") return "anonymous (GC heap, malloc arenas, driver buffers)";
      return "other files and shared memory";
    }
    END { for (k in sum) printf "  %7.1f MB  %s\n", sum[k] / 1024, k | "sort -rn"; close("sort -rn"); printf "  %7.1f MB  in all\n", total / 1024 }
  ' "$1"
}

# One seed and clock for every run: the bot draws the same questions and walks the same way, so runs load the same art.
play() {
  watch "$1" "$out/game/PippetMuseum" --data-dir "$out/data" --autoplay 10000 --exit-after-seconds "$seconds" \
    --seed 7 --clock 2026-05-01T10:00:00 ${GAME_ARGS:-}
}
read -r game_peak game_first game_last game_at < <(play game)
read -r bare_peak bare_first bare_last _ < <(watch bare "$out/bare/PippetMuseum.BareWindow" "$seconds")

mb() { awk -v kb="$1" 'BEGIN { printf "%.0f MB", kb / 1024 }'; }
echo "game ($seconds s of bot play, fresh data folder): peak $(mb "$game_peak") (reached after $game_at s), after 1 s $(mb "$game_first"), at the end $(mb "$game_last")"
echo "  every 5 s (MB): $(timeline game)"
breakdown "$out/game.smaps"
managed_heap
if [ -s "$out/game.gcdump" ]; then
  echo "  live managed objects that hold the most (heap snapshot):"
  (cd "$root" && dotnet gcdump report "$out/game.gcdump") | sed -n '1,2p;4,24p' | sed 's/^/  /'
fi
if [ "${WARM:-0}" = 1 ]; then
  read -r warm_peak _ warm_last warm_at < <(play warm)
  echo "game again on the same folder: peak $(mb "$warm_peak") (reached after $warm_at s), at the end $(mb "$warm_last")"
  echo "  every 5 s (MB): $(timeline warm)"
  breakdown "$out/warm.smaps"
fi
echo "bare window ($seconds s): peak $(mb "$bare_peak"), at the end $(mb "$bare_last")"
breakdown "$out/bare.smaps"
tail -n 1 "$out/game.log" | sed 's/^/game said: /'
awk -v g="$game_peak" -v b="$bare_peak" 'BEGIN { printf "peak game / bare window = %.2f; game peak %.0f MB (goal <= 150 MB)\n", g / b, g / 1024 }'
