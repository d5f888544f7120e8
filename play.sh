#!/usr/bin/env bash
# Builds the game in Release and runs it; every argument is passed on (try ./play.sh --help).
# Installs the system libraries the window needs when it may, or prints the command that does.
set -euo pipefail
cd "$(dirname "$0")"

# shellcheck source=scripts/packages.sh
source scripts/packages.sh

if ! command -v dotnet >/dev/null 2>&1; then
  echo "play.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2
  exit 1
fi

ensure_packages "${RUN_PACKAGES[@]}"
dotnet build src/Driftling.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly -p:NuGetAudit=false
exec src/Driftling.Desktop/bin/Release/net10.0/driftling "$@"
