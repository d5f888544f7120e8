#!/usr/bin/env bash
# Builds the game in Release and runs it; every argument is passed on (try ./play.sh --help).
# Installs the system libraries the window needs when it may, or prints the command that does.
set -euo pipefail
cd "$(dirname "$0")"

# Libraries the window, OpenGL (Mesa's software drawing included) and sound open at run time.
# "a|b" takes whichever name this Debian release has.
RUN_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3
  libxss1 libxkbcommon0 libwayland-client0 "libasound2t64|libasound2")

is_installed() {
  dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q 'ok installed'
}

# Installs what is missing of the given packages, or says how to and fails.
ensure_packages() {
  if ! command -v dpkg-query >/dev/null 2>&1; then
    echo "play.sh: not a Debian system; make sure OpenGL and the X11 libraries are installed" >&2
    return 0
  fi
  local missing=() spec name found
  for spec in "$@"; do
    found=""
    IFS='|' read -r -a names <<<"$spec"
    for name in "${names[@]}"; do
      if is_installed "$name"; then found=yes; break; fi
    done
    [[ -n "$found" ]] || missing+=("$spec")
  done
  [[ ${#missing[@]} -eq 0 ]] && return 0
  if [[ $(id -u) -ne 0 ]]; then
    local plain=()
    for spec in "${missing[@]}"; do plain+=("${spec##*|}"); done
    echo "play.sh: missing system packages; install them with:" >&2
    echo "  sudo apt-get update && sudo DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends ${plain[*]}" >&2
    exit 1
  fi
  DEBIAN_FRONTEND=noninteractive apt-get update -qq
  local chosen=()
  for spec in "${missing[@]}"; do
    IFS='|' read -r -a names <<<"$spec"
    for name in "${names[@]}"; do
      if apt-cache show "$name" >/dev/null 2>&1; then chosen+=("$name"); break; fi
    done
  done
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${chosen[@]}" >/dev/null
}

if ! command -v dotnet >/dev/null 2>&1; then
  echo "play.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2
  exit 1
fi

ensure_packages "${RUN_PACKAGES[@]}"
dotnet build src/Driftling.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly -p:NuGetAudit=false
exec src/Driftling.Desktop/bin/Release/net10.0/driftling "$@"
