#!/usr/bin/env bash
# Plays the story several times in one game and prints each play-through's peak memory (bench --memory), with the
# code compiled and run as the package ships it: ahead of time, and not compiled again at run time. Needs DISPLAY.
# Usage: packaging/memory.sh [PASSES]
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/memory-bench
dotnet publish src/Tarnholm.Workshop/Tarnholm.Workshop.csproj -nologo -clp:ErrorsOnly -c Release -o "$out" \
    -p:PublishReadyToRun=true -p:ArtifactsPivots=memory_bench
DOTNET_TieredCompilation=0 "$out/Tarnholm.Workshop" bench --memory --passes "${1:-3}"
