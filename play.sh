#!/usr/bin/env bash
# Builds and starts the game. Options after it go to the game: --scene NAME, --data-dir DIR, --help.
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --project src/Tarnholm.Desktop -- "$@"
