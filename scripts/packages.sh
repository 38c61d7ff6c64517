# Debian packages the atlas needs, and a check that installs the missing ones when it can.
# Sourced by ./run and ./test.

RUNTIME_PACKAGES=(
  libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6
  fontconfig fonts-dejavu-core fonts-noto-core fonts-droid-fallback
  espeak-ng xclip xdg-utils
)
TEST_PACKAGES=(xvfb xauth)

# ensure_packages NAME...: installs the missing ones with apt-get when root; otherwise says how and stops.
ensure_packages() {
  local missing=() installed pkg
  # One query for all of them: ./run pays for this check on every start.
  installed=" $(dpkg-query -W -f='${Package}:${Status}\n' "$@" 2>/dev/null | sed -n 's/:install ok installed$//p' | tr '\n' ' ') "
  for pkg in "$@"; do
    [[ "$installed" == *" $pkg "* ]] || missing+=("$pkg")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -eq 0 ]; then
    echo "Installing missing packages: ${missing[*]}" >&2
    apt-get update -qq >&2 && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2 || {
      echo "error: could not install ${missing[*]}" >&2
      exit 1
    }
  else
    echo "error: Tessaline needs these Debian packages: ${missing[*]}" >&2
    echo "Install them with:  sudo apt-get install -y ${missing[*]}" >&2
    exit 1
  fi
}

ensure_dotnet() {
  command -v dotnet >/dev/null 2>&1 || {
    echo "error: the .NET SDK (dotnet) is not on PATH; install the .NET 10 SDK first." >&2
    exit 1
  }
}
