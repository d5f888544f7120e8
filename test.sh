#!/usr/bin/env bash
# Checks formatting, builds with warnings as errors, runs every test, then runs the real game binary
# under Xvfb. Ends with one line "N passed, N failed" and a non-zero exit on any failure.
set -euo pipefail
cd "$(dirname "$0")"
# shellcheck source=scripts/packages.sh
source scripts/packages.sh

CONFIGURATION=Release
GAME="src/Driftling.Desktop/bin/$CONFIGURATION/net10.0/driftling"

PASSED=0
FAILED=0
WORK="$(mktemp -d)"
XVFB_PID=""

cleanup() {
  if [[ -n "$XVFB_PID" ]]; then kill "$XVFB_PID" 2>/dev/null || true; fi
  rm -rf "$WORK"
}
trap cleanup EXIT

pass() { PASSED=$((PASSED + 1)); echo "  ok   $1"; }
fail() { FAILED=$((FAILED + 1)); echo "  FAIL $1"; }

summary_and_exit() {
  echo "$PASSED passed, $FAILED failed"
  [[ $FAILED -eq 0 ]] || exit 1
  exit 0
}

# A step that must succeed before anything after it means anything.
gate() {
  local what="$1"
  shift
  echo "== $what"
  if ! "$@"; then
    fail "$what"
    summary_and_exit
  fi
}

# Adds the counts of a test results file; the XML is the same in every language.
count_test_results() {
  local file="$1" counters passed failed
  [[ -e "$file" ]] || return 0
  counters=$(grep -o '<Counters [^>]*' "$file" || true)
  passed=$(grep -o ' passed="[0-9]*"' <<<"$counters" | grep -o '[0-9][0-9]*' || true)
  failed=$(grep -o ' failed="[0-9]*"' <<<"$counters" | grep -o '[0-9][0-9]*' || true)
  PASSED=$((PASSED + ${passed:-0}))
  FAILED=$((FAILED + ${failed:-0}))
}

run_tests() {
  echo "== tests"
  local project name status before
  for project in tests/*/*.Tests.csproj; do
    name="$(basename "$project" .csproj)"
    status=0
    # Each project writes its own results file, so no two runs can share a name.
    dotnet test "$project" -c "$CONFIGURATION" --no-build -nologo -v quiet \
      --logger "trx;LogFileName=$name.trx" --results-directory "$WORK/results" || status=$?
    before=$((PASSED + FAILED))
    count_test_results "$WORK/results/$name.trx"
    if [[ $((PASSED + FAILED)) -eq $before ]]; then
      fail "$name reported no results (exit $status)"
    elif [[ $status -ne 0 ]] && ! grep -q ' failed="[1-9]' "$WORK/results/$name.trx"; then
      fail "$name failed without a failed test (exit $status)"
    fi
  done
}

# Starts Xvfb on a free display when none is set. Xvfb picks the number itself and writes it to a file, so
# two runs that start together, or a server another program is starting, never end up sharing one display.
ensure_display() {
  if [[ -n "${DISPLAY:-}" ]]; then return 0; fi
  local number_file="$WORK/xvfb.display" tries number
  : >"$number_file"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$number_file" >"$WORK/xvfb.log" 2>&1 &
  XVFB_PID=$!
  for tries in $(seq 1 200); do
    # The number is whole once its line has ended.
    number=""
    [[ $(wc -l <"$number_file") -ge 1 ]] && number=$(head -n 1 "$number_file")
    if [[ "$number" =~ ^[0-9]+$ ]]; then
      export DISPLAY=":$number"
      return 0
    fi
    kill -0 "$XVFB_PID" 2>/dev/null || break
    sleep 0.1
  done
  kill "$XVFB_PID" 2>/dev/null || true
  XVFB_PID=""
  echo "test.sh: could not start Xvfb: $(tail -n 3 "$WORK/xvfb.log")" >&2
  return 1
}

# Runs the game and expects an exit code and exactly one line on standard error that contains a text.
expect_refusal() {
  local what="$1" code="$2" text="$3"
  shift 3
  local status=0
  "$@" >"$WORK/out" 2>"$WORK/err" </dev/null || status=$?
  local lines
  lines=$(wc -l <"$WORK/err")
  if [[ $status -eq $code && $lines -eq 1 ]] && grep -qF -- "$text" "$WORK/err"; then
    pass "$what"
  else
    fail "$what (exit $status, wanted $code; stderr: $(head -c 300 "$WORK/err"))"
  fi
}

# Start-up refusals of the real binary: one clear line and the right exit code each.
check_startup() {
  echo "== start-up"
  local data="$WORK/data"
  mkdir -p "$data"
  if "$GAME" --version >"$WORK/out" 2>&1 && grep -qE '^[0-9]+\.[0-9]+\.[0-9]+' "$WORK/out"; then
    pass "--version prints the version"
  else
    fail "--version prints the version ($(head -c 200 "$WORK/out"))"
  fi
  if "$GAME" --help >"$WORK/out" 2>&1 && grep -qF -- "--data-dir" "$WORK/out" && grep -qF -- "--fullscreen" "$WORK/out"; then
    pass "--help lists the options"
  else
    fail "--help lists the options"
  fi
  expect_refusal "a bad --size" 2 "--size" "$GAME" --data-dir "$data" --size 12x
  expect_refusal "an unknown option" 2 "--bogus" "$GAME" --bogus
  expect_refusal "a bad --server" 2 "--server" "$GAME" --data-dir "$data" --server nowhere
  expect_refusal "no display" 4 "no display" env -u DISPLAY -u WAYLAND_DISPLAY "$GAME" --data-dir "$data"

  local config="$data/config.json"
  printf '{"roomServer": 27960}' >"$config"
  expect_refusal "a config field of the wrong type" 3 'config.json: field "roomServer"' "$GAME" --data-dir "$data"
  printf '{"privacyPolicy": "ftp://example"}' >"$config"
  expect_refusal "a config web address that is not http" 3 'field "privacyPolicy"' "$GAME" --data-dir "$data"
  printf '{"roomServer": "127.0.0.1:27960", "colour": "red"}' >"$config"
  expect_refusal "an unknown config field" 3 'field "colour"' "$GAME" --data-dir "$data"
  printf '{"bannerId": ' >"$config"
  expect_refusal "config that is not JSON" 3 "config.json: is not valid JSON" "$GAME" --data-dir "$data"
  rm -f "$config"

  # The game holds its folder with an exclusive file lock; this shell can hold the same lock.
  local lock_fd
  exec {lock_fd}>"$data/driftling.lock"
  if flock --nonblock "$lock_fd"; then
    expect_refusal "a second game on one folder" 5 "--data-dir" "$GAME" --data-dir "$data"
  else
    fail "a second game on one folder (the test could not take the lock)"
  fi
  exec {lock_fd}>&-
}

# The real window under the display. Until the window lands the game refuses to open one, so this
# checks that refusal; once it does, this is where a short run with a screenshot goes.
PLAYTEST="tools/Driftling.Playtest/bin/$CONFIGURATION/net10.0/playtest"
# The whole tour walks every scene in the real window; a slow software rasteriser needs minutes for it.
TOUR_SECONDS=1200

# The real window under Xvfb: a stop of the game by signal, real clicks through the X server, the tour in both
# languages and a short random soak from an empty and from an advanced save.
smoke_window() {
  echo "== window"
  if ! ensure_display; then
    fail "a display for the window"
    return
  fi
  local data="$WORK/window-data" status=0
  timeout -s TERM 8 "$GAME" --data-dir "$data" --size 1280x720 >"$WORK/window.out" 2>"$WORK/window.err" </dev/null || status=$?
  if [[ $status -eq 124 ]] && grep -q "stopped by a signal" "$data/driftling.log" && ! grep -qE ' (ERROR|CRIT) ' "$data/driftling.log"; then
    pass "the game runs under $DISPLAY and saves on SIGTERM"
  else
    fail "the game runs under $DISPLAY and saves on SIGTERM (exit $status: $(head -c 300 "$WORK/window.err"))"
  fi
  if timeout 300 "$PLAYTEST" clicks --rounds 10 >"$WORK/clicks.out" 2>&1; then
    pass "every xdotool click presses its button ($(grep clicks_pressed "$WORK/clicks.out"))"
  else
    fail "every xdotool click presses its button: $(tail -n 3 "$WORK/clicks.out")"
  fi
  # The two languages tour at once, each on a display of its own, so real clicks never reach the other window.
  local lang
  declare -A tours=()
  for lang in en ru; do
    env -u DISPLAY timeout "$TOUR_SECONDS" "$PLAYTEST" tour --lang "$lang" --out "$WORK/tour-$lang" >"$WORK/tour-$lang.out" 2>&1 &
    tours[$lang]=$!
  done
  for lang in en ru; do
    if wait "${tours[$lang]}"; then
      pass "the tour in $lang ($(grep tour_stops "$WORK/tour-$lang.out"))"
    else
      fail "the tour in $lang: $(grep -E 'FAILED|playtest:' "$WORK/tour-$lang.out" | tail -n 2) after $(grep -c '^stop ' "$WORK/tour-$lang.out") stops"
    fi
  done
  # A minute of random play from each save; a failure shows the seed, the command that repeats it and the last actions.
  local save
  for save in empty advanced; do
    if timeout 300 "$PLAYTEST" soak --minutes 1 --save "$save" >"$WORK/soak-$save.out" 2>&1; then
      pass "a minute of random play from the $save save ($(grep -E '^soak_(seed|scenes)' "$WORK/soak-$save.out" | tr '\n' ' '))"
    else
      local report
      report=$(sed -n '/^soak: FAILED/,$p' "$WORK/soak-$save.out" | head -n 30)
      fail "a minute of random play from the $save save: $(grep '^soak_seed' "$WORK/soak-$save.out") ${report:-$(tail -n 3 "$WORK/soak-$save.out")}"
    fi
  done
}

# Online rooms over real sockets on loopback: the dedicated server starts and stops cleanly, three real game
# processes meet in one room and each sees every body, and fifty bare clients lose no reliable call.
SERVER="src/Driftling.RoomServer/bin/$CONFIGURATION/net10.0/Driftling.RoomServer"
smoke_rooms() {
  echo "== rooms"
  local status=0 port=$((30000 + RANDOM % 20000))
  timeout -s TERM 4 "$SERVER" --listen "127.0.0.1:$port" >"$WORK/server.out" 2>&1 </dev/null || status=$?
  if [[ $status -eq 124 ]] && grep -q "listening on 127.0.0.1" "$WORK/server.out" && grep -q "stopped" "$WORK/server.out"; then
    pass "the room server listens and stops cleanly on SIGTERM"
  else
    fail "the room server listens and stops cleanly on SIGTERM (exit $status: $(head -c 300 "$WORK/server.out"))"
  fi
  if timeout 300 "$PLAYTEST" room --players 3 --seconds 6 >"$WORK/room.out" 2>&1 && grep -q '^bodies_seen_min 3$' "$WORK/room.out"; then
    pass "three game processes share one room ($(grep peer_kbytes_per_s "$WORK/room.out"))"
  else
    fail "three game processes share one room: $(tail -n 3 "$WORK/room.out")"
  fi
  if timeout 300 "$PLAYTEST" load --rooms 5 --seconds 4 >"$WORK/load.out" 2>&1 && grep -q '^lost_reliable 0$' "$WORK/load.out" && grep -q '^doubled_reliable 0$' "$WORK/load.out"; then
    pass "five rooms of bare clients lose and double no reliable call ($(grep relay_ms_p99 "$WORK/load.out"))"
  else
    fail "five rooms of bare clients lose and double no reliable call: $(tail -n 3 "$WORK/load.out")"
  fi
}

if ! command -v dotnet >/dev/null 2>&1; then
  echo "test.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)" >&2
  exit 1
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

ensure_packages "${RUN_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
gate "restore" dotnet restore Driftling.slnx --locked-mode -v quiet -p:NuGetAudit=false
gate "format" dotnet format Driftling.slnx --verify-no-changes --no-restore -v quiet
gate "build" dotnet build Driftling.slnx -c "$CONFIGURATION" --no-restore -nologo -v quiet -warnaserror -p:NuGetAudit=false
run_tests
check_startup
smoke_rooms
smoke_window
summary_and_exit
