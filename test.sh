#!/usr/bin/env bash
# Runs every test project (under a virtual screen when one is available), one TRX file per project.
set -uo pipefail
cd "$(dirname "$0")"
find tests -type d -name TestResults -prune -exec rm -rf {} +
dotnet build EcoMetro.slnx -c Release -warnaserror -v q -nologo || exit 1
run() {
  dotnet test EcoMetro.slnx -c Release --no-build -v q --nologo --logger "trx;LogFilePrefix=results" "$@"
}
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c "$(declare -f run); run"
else
  run
fi
