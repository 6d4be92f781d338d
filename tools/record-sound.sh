#!/usr/bin/env bash
# Records what the game plays through OpenAL Soft's wave driver, then measures the recording: its peak,
# its level every quarter second, an effect over the music and the cross-fade between the two tracks.
# Needs no sound card and no display. Usage: tools/record-sound.sh [folder to keep the recording in]
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
cat > "$out/alsoft.conf" <<CONF
[general]
drivers = wave
channels = stereo
sample-type = float32
frequency = 44100
[wave]
file = $out/recording.wav
CONF
dotnet build "$root/tools/PippetMuseum.SoundCheck" -c Release -v quiet -nologo
tool="$root/tools/PippetMuseum.SoundCheck/bin/Release/net10.0/PippetMuseum.SoundCheck"
ALSOFT_CONF="$out/alsoft.conf" "$tool" play "$out/data"
"$tool" measure "$out/recording.wav"
echo "recording: $out/recording.wav"
