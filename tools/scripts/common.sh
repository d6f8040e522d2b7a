# Shared by ./play, ./dev and ./test.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Brasswick needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# build PROJECT FOLDER...: builds the project unless nothing in the folders has changed since it was last built.
build() {
  local project=$1 stamp="$root/artifacts/$(basename "$1").built"
  shift
  if [ -e "$stamp" ] && [ -z "$(cd "$root" && find "$@" ./*.props ./*.targets -newer "$stamp" -print -quit)" ]; then
    return
  fi
  mkdir -p "$root/artifacts"
  touch "$stamp.started"
  local output
  if ! output=$(dotnet build "$root/$project" --configuration Release --verbosity quiet 2>&1); then
    awk '!seen[$0]++' <<<"$output" >&2
    exit 1
  fi
  mv "$stamp.started" "$stamp"
}

# install_missing PACKAGE...: on Debian and its kin, installs those that are not there yet.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() elevate=()
  for package in "$@"; do
    dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" -eq 0 ] || elevate=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${elevate[@]}" apt-get update -qq >&2
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

game_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fontconfig libx11-6 libxext6 libxcursor1
  libxfixes3 libxi6 libxrandr2 libxss1 fonts-roboto-unhinted fonts-noto-cjk)
game_sources=(engine framework game services desktop)
