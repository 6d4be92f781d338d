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
# Both projects publish native (PublishAot), each in its own build folder (see the README).
publish() {
  dotnet publish "$root/$1" -c Release -r linux-x64 --artifacts-path "$out/build-$2" -o "$out/$2" -v q -nologo >/dev/null
}
publish src/PippetMuseum.Desktop game
publish bench/PippetMuseum.BareWindow bare
