# Tells whether the last build is still current, so that ./run can skip a no-op `dotnet build` (seconds) with a
# check that costs milliseconds. Sourced by ./run.
#
# The stamp is a file whose mtime is the moment the last successful build began: it is touched before the build
# and moved into place only once the build has succeeded. An input counts as changed when its mtime is not older
# than the stamp's, so a source saved while the build ran, even within the same tick of the file clock, builds
# again. A changed or added file is new, and so is the folder a file was removed from or renamed in.

# build_is_current STAMP OUTPUT PATH...: true when STAMP and the built OUTPUT exist, the same inputs among PATH...
# exist as at the last build, and every file and folder under them (build output, bin/ and obj/, aside) is older
# than STAMP.
build_is_current() {
  local stamp=$1 output=$2
  shift 2
  [ -f "$stamp" ] && [ -f "$output" ] || return 1
  # A removed or added top-level input (a props file, say) is a change no folder scan inside the inputs sees.
  [ "$(build_inputs_present "$@")" = "$(cat "$stamp")" ] || return 1
  local built changed
  built=$(find "$stamp" -printf '%T@')
  changed=$(find $(build_inputs_present "$@") -type d \( -name bin -o -name obj \) -prune -o -printf '%T@\n' |
    awk -v built="$built" '$1 >= built { print; exit }' || true)
  [ -z "$changed" ]
}

# build_inputs_present PATH...: the PATHs that exist, one a line.
build_inputs_present() {
  local path
  for path in "$@"; do
    [ -e "$path" ] && printf '%s\n' "$path"
  done
  return 0
}

# build_if_changed STAMP OUTPUT PATH... -- BUILD COMMAND...: runs the build command unless the build is current,
# and writes the stamp only after it succeeds.
build_if_changed() {
  local stamp=$1 output=$2
  shift 2
  local inputs=()
  while [ "$1" != "--" ]; do
    inputs+=("$1")
    shift
  done
  shift
  build_is_current "$stamp" "$output" "${inputs[@]}" && return 0
  mkdir -p "$(dirname "$stamp")"
  local pending="$stamp.pending"
  rm -f "$stamp"
  build_inputs_present "${inputs[@]}" > "$pending"
  "$@" || { rm -f "$pending"; return 1; }
  mv -f "$pending" "$stamp"
}
