# Shared by play.sh, test.sh and playtest.sh: the system packages the game needs, and installing them.
# Installs what is missing when run as root, or prints the exact command and fails.

# Libraries the window, OpenGL (Mesa's software drawing included) and sound open at run time.
# "a|b" takes whichever name this Debian release has.
RUN_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3
  libxss1 libxkbcommon0 libwayland-client0 "libasound2t64|libasound2")
# What the real-window tests and the playtest tool add: a virtual display and real clicks.
TEST_PACKAGES=(xvfb xauth xdotool util-linux)

is_installed() {
  dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q 'ok installed'
}

# Installs what is missing of the given packages, or says how to and fails.
ensure_packages() {
  if ! command -v dpkg-query >/dev/null 2>&1; then
    echo "$(basename "$0"): not a Debian system; make sure OpenGL, the X11 libraries, Xvfb and xdotool are installed" >&2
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
    echo "$(basename "$0"): missing system packages; install them with:" >&2
    echo "  sudo apt-get update && sudo DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends ${plain[*]}" >&2
    exit 1
  fi
  echo "== installing ${missing[*]}"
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

