#!/usr/bin/env bash
# Makes the README's pictures again with the game's own --screenshot: a level and the home, as a new player sees
# them (a fresh data folder, the network off). Run it from anywhere after a look changes; it needs xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../.."

data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
export TAVIMO_DATA_DIR="$data" TAVIMO_NETWORK=none

dotnet build src/Tavimo -v q -nologo
shot() { xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/Tavimo --no-build -- "$@"; }
shot --window 960x540 --level 20 --seed 1 --frames 400 --screenshot docs/level.png
shot --window 960x540 --scene MainScene --seed 1 --frames 300 --screenshot docs/home.png
ls -l docs/level.png docs/home.png
