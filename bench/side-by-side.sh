# Sourced by the benchmarks that run the game beside a bare MonoGame window (bench/startup.sh,
# tools/measure-memory.sh): runs the calling script under one Xvfb display when there is none, and publishes both
# programs as native programs (Native AOT), as players get them, into "$out/game" and "$out/bare". Sets root and out
# (removed on exit).
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
# Both projects publish native (PublishAot), each in its own build folder (see the README); GAME_PUBLISH holds extra
# publish options for the game alone (tools/measure-memory.sh's COUNTERS=1).
publish() {
  local project=$1 name=$2
  shift 2
  dotnet publish "$root/$project" -c Release -r linux-x64 "$@" --artifacts-path "$out/build-$name" -o "$out/$name" -v q -nologo >/dev/null
}
# shellcheck disable=SC2086
publish src/PippetMuseum.Desktop game ${GAME_PUBLISH:-}
publish bench/PippetMuseum.BareWindow bare
