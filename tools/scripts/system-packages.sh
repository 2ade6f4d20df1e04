# Sourced by the scripts in the repository's root.

# The window's library finds sound through ALSA: without it the game is silent.
PLAY_PACKAGES=(libfontconfig1 fonts-dosis fonts-dejavu-core libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6 libasound2)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth xdotool x11-apps x11-utils imagemagick)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# On Debian, installs the missing packages if it may, and otherwise prints the line that would.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() elevate=()
  for package in "$@"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null)" = installed ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. To install them: sudo apt-get install ${missing[*]}" >&2
      return 0
    fi
    elevate=(sudo)
  fi

  echo "Installing ${missing[*]}"
  "${elevate[@]}" apt-get update -qq
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
