#!/usr/bin/env bash
# Runs every test of the solution and ends with one line "N passed, N failed, N skipped".
# Real-window tests need a display: without one they run under Xvfb with Mesa's software GL,
# which this script installs on Debian when it is missing (as root, or through sudo), as it does
# glslang-tools, which checks the shaders under the GL versions the window here does not give.
set -uo pipefail
cd "$(dirname "$0")"

missing=()
command -v xvfb-run >/dev/null 2>&1 || missing+=(xvfb xauth)
if command -v dpkg >/dev/null 2>&1; then
  for pkg in libgl1-mesa-dri fonts-dejavu-core fontconfig glslang-tools; do
    dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
  done
fi
if [ ${#missing[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1; then
  sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo -n"
  echo "Installing ${missing[*]} for the real-window tests"
  { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}"; } >/dev/null 2>&1 \
    || echo "Could not install ${missing[*]}; the real-window tests will be skipped."
fi

results="$(pwd)/TestResults"
rm -rf "$results"
run=(dotnet test LaneLeap.slnx --logger trx --results-directory "$results" --nologo)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"
else
  "${run[@]}"
fi
status=$?

# Formatting follows .editorconfig; a difference counts as one failure.
format_failed=0
if ! dotnet format LaneLeap.slnx --verify-no-changes --no-restore; then
  echo "Formatting differs from .editorconfig: run 'dotnet format LaneLeap.slnx'."
  format_failed=1
  status=1
fi

total() { grep -ho "<Counters [^>]*" "$results"/*.trx 2>/dev/null | grep -o " $1=\"[0-9]*\"" | grep -o "[0-9]*" | awk '{s+=$1} END {print s+0}'; }
passed=$(total passed)
failed=$(( $(total failed) + $(total error) + $(total timeout) + $(total aborted) + format_failed ))
skipped=$(( $(total total) - $(total executed) ))
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed, $skipped skipped"
exit "$status"
