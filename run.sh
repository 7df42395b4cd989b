#!/usr/bin/env bash
# Plays Fandrel in a window. Arguments go to the game (--data DIR, --settings FILE, --help, --version).
set -euo pipefail
cd "$(dirname "$0")"
source ./tools/setup.sh
ensure_dotnet
ensure_window_libraries
ensure_font fonts-wqy-microhei
export MALLOC_TRIM_THRESHOLD_=268435456
exec dotnet run -c Release --project desktop -- "$@"
