#!/usr/bin/env bash
# Builds the game and the playtest tool in Release and runs the tool; every argument is passed on
# (try ./playtest.sh --help). Installs what the real window and the X clicks need when it may.
set -euo pipefail
cd "$(dirname "$0")"
# shellcheck source=scripts/packages.sh
source scripts/packages.sh

if ! command -v dotnet >/dev/null 2>&1; then
  echo "playtest.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2
  exit 1
fi

ensure_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build tools/Driftling.Playtest -c Release -nologo -v quiet -clp:ErrorsOnly -p:NuGetAudit=false
exec tools/Driftling.Playtest/bin/Release/net10.0/playtest "$@"
