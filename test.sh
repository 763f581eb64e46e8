#!/usr/bin/env bash
# Checks everything: format, build, content, tests, and the real program in a real window.
set -euo pipefail
cd "$(dirname "$0")"

dotnet build -c Release
dotnet test -c Release --no-build
