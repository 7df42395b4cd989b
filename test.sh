#!/usr/bin/env bash
# Builds Fandrel and runs every test; the windowed ones run under a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
source ./tools/setup.sh
ensure_dotnet
ensure_window_libraries
ensure_apt xvfb-run:xvfb xdotool:xdotool fc-list:fontconfig
ensure_font fonts-wqy-microhei

export MALLOC_TRIM_THRESHOLD_=268435456 MALLOC_TOP_PAD_=67108864
dotnet build Fandrel.slnx -c Release -nologo -v quiet

results=$(mktemp -d)
status=0
run_tests() {
    local project=$1 log=$results/$(basename "$1").log
    shift
    if "$@" dotnet test "$project" -c Release --no-build -nologo >"$log" 2>&1; then :; else status=1; fi
    cat "$log"
}
for project in tests/*/; do
    name=$(basename "$project")
    if [ "$name" = Desktop.Tests ]; then
        run_tests "$project" xvfb-run -a -s "-screen 0 1280x1024x24"
    else
        run_tests "$project"
    fi
done

count() { grep -hoE "$1: +[0-9]+" "$results"/*.log | awk '{ s += $NF } END { print s + 0 }'; }
echo "tests: $(count Passed) passed, $(count Failed) failed"
exit $status
