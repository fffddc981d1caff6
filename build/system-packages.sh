# Sourced by ./play and ./test: what they need of the system, by Debian's names.

# The build compresses the music with oggenc.
BUILD_PACKAGES=(vorbis-tools)
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
TEST_PACKAGES=(xvfb xdotool x11-xserver-utils)

# Installs the packages that are missing where apt can; on any other Linux it names them.
require_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Tumblekeep needs your system's equivalents of these Debian packages: $*"
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing the system packages that Tumblekeep needs: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
}
