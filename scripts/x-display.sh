# Sourced by the scripts that start their own Xvfb. A display number is free when neither its socket
# (/tmp/.X11-unix/X<n>) nor its lock file (/tmp/.X<n>-lock) exists; a stale one is left to its owner.
#   free_display FIRST LAST        prints the first free number in FIRST..LAST, or fails
#   start_xvfb FIRST LAST [ARGS]   starts Xvfb on a free number there (or on $DISPLAY_NUM when set) and waits
#                                  until it listens; sets XVFB_DISPLAY (":n") and XVFB_PID, or fails with words
# X_DISPLAYS=FIRST-LAST moves every script's search into that range (to keep clear of other users' servers).

free_display() {
  local n
  for ((n = $1; n <= $2; n++)); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { echo "$n"; return 0; }
  done
  return 1
}

# Waits for the server's own lock and socket rather than connecting: a client coming and going would
# already make a resetting server reset.
_wait_for_xvfb() {
  local n=$1 pid=$2 i
  for ((i = 0; i < 200; i++)); do
    kill -0 "$pid" 2>/dev/null || return 1
    if [ -S "/tmp/.X11-unix/X$n" ] && [ "$(tr -d ' \n' <"/tmp/.X$n-lock" 2>/dev/null)" = "$pid" ]; then return 0; fi
    sleep 0.05
  done
  return 1
}

start_xvfb() {
  local first=$1 last=$2 n tries
  shift 2
  if [[ "${X_DISPLAYS:-}" =~ ^([0-9]+)-([0-9]+)$ ]]; then first=${BASH_REMATCH[1]} last=${BASH_REMATCH[2]}; fi
  if [ -n "${DISPLAY_NUM:-}" ]; then
    [[ "$DISPLAY_NUM" =~ ^[0-9]+$ ]] || { echo "DISPLAY_NUM must be a display number such as 105, not '$DISPLAY_NUM'" >&2; return 1; }
    free_display "$DISPLAY_NUM" "$DISPLAY_NUM" >/dev/null ||
      { echo "X display :$DISPLAY_NUM is taken (/tmp/.X11-unix/X$DISPLAY_NUM or /tmp/.X$DISPLAY_NUM-lock exists)" >&2; return 1; }
    first=$DISPLAY_NUM; last=$DISPLAY_NUM
  fi
  # Another program may take the number between our look and Xvfb's start: then the next one is tried.
  for ((tries = 0; tries < 5; tries++)); do
    n=$(free_display "$first" "$last") || { echo "no free X display number in $first..$last" >&2; return 1; }
    Xvfb ":$n" "$@" >/dev/null 2>&1 &
    XVFB_PID=$!
    if _wait_for_xvfb "$n" "$XVFB_PID"; then XVFB_DISPLAY=":$n"; return 0; fi
    kill "$XVFB_PID" 2>/dev/null; wait "$XVFB_PID" 2>/dev/null
    first=$((n + 1))
    [ -n "${DISPLAY_NUM:-}" ] && break
  done
  echo "Xvfb would not start on a free display${DISPLAY_NUM:+ (asked for :$DISPLAY_NUM)}" >&2
  return 1
}
