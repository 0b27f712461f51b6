#!/usr/bin/env bash
# Checks formatting, builds everything and runs every test, window tests included.
set -euo pipefail
cd "$(dirname "$0")"

missing=()
command -v Xvfb >/dev/null || missing+=(xvfb)
command -v xdotool >/dev/null || missing+=(xdotool)
command -v xdpyinfo >/dev/null || missing+=(x11-utils)
ls /usr/lib/*/dri/swrast_dri.so /usr/lib/dri/swrast_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libEGL.so.1\b' || missing+=(libegl1)
if [ ${#missing[@]} -gt 0 ]; then
  if command -v apt-get >/dev/null && [ "$(id -u)" = 0 ]; then
    echo "Installing ${missing[*]} for the window tests"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  else
    echo "The window tests need: ${missing[*]} (Xvfb, xdotool and Mesa's software OpenGL). Install them and run again." >&2
    exit 1
  fi
fi

dotnet tool restore >/dev/null
echo "Checking formatting"
dotnet csharpier check . >/dev/null || { dotnet csharpier check . | tail -20; echo "Run: dotnet csharpier format ." >&2; exit 1; }

echo "Building"
dotnet build Glowdeck.sln -c Release -nologo -clp:ErrorsOnly

# The window tests draw into a virtual display of their own.
display=":$((90 + RANDOM % 400))"
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true' EXIT
export DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1
for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done

results="build/test-results"
rm -rf "$results"
status=0
dotnet test Glowdeck.sln -c Release --no-build -nologo --logger "trx;LogFileName=tests.trx" \
  --results-directory "$results" -- RunConfiguration.TestSessionTimeout=1800000 || status=$?

trx=$(find "$results" -name '*.trx' | head -n 1)
if [ -n "$trx" ]; then
  passed=$(grep -o 'passed="[0-9]*"' "$trx" | head -n 1 | tr -dc 0-9)
  failed=$(grep -o 'failed="[0-9]*"' "$trx" | head -n 1 | tr -dc 0-9)
  echo "tests: ${passed:-0} passed, ${failed:-0} failed"
fi
exit $status
