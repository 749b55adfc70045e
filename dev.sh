#!/usr/bin/env bash
# Runs the Workshop: ./dev.sh check, ./dev.sh play SCRIPT, ./dev.sh shot SCENE, ./dev.sh monkey SCENE ...
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --project src/Tarnholm.Workshop -- "$@"
