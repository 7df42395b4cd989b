#!/usr/bin/env bash
# Builds Fandrel and runs every test; the windowed ones run under a virtual display.
set -euo pipefail
cd "$(dirname "$0")"
source ./tools/setup.sh
ensure_dotnet
ensure_window_libraries
ensure_apt xvfb-run:xvfb xdotool:xdotool fc-list:fontconfig
ensure_font fonts-wqy-microhei

export MALLOC_TRIM_THRESHOLD_=268435456
dotnet build Fandrel.slnx -c Release -nologo -v quiet

results=$(mktemp -d)
# The projects run side by side, the windowed one after them; each one's log is printed whole once all have ended.
run_tests() {
    local project=$1 log=$results/$(basename "$1").log
    shift
    if "$@" dotnet test "$project" -c Release --no-build -nologo >"$log" 2>&1; then :; else touch "$log.failed"; fi
}
for project in tests/*/; do
    [ "$(basename "$project")" = Desktop.Tests ] || run_tests "$project" &
done
wait
# The windowed tests come last, on a quiet machine, so that their virtual display is never starved.
run_tests tests/Desktop.Tests xvfb-run -a -s "-screen 0 1280x1024x24"
cat "$results"/*.log
status=0
if compgen -G "$results/*.failed" >/dev/null; then status=1; fi

count() { grep -hoE "$1: +[0-9]+" "$results"/*.log | awk '{ s += $NF } END { print s + 0 }'; }
echo "tests: $(count Passed) passed, $(count Failed) failed"
exit $status
