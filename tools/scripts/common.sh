# Shared by ./run, ./test and ./playtest: system packages and an up-to-date Release build.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# Debian package names: fonts, the software OpenGL driver, and for tests a virtual screen and tools to drive and measure it.
RUN_PACKAGES=(fonts-quicksand fonts-wqy-microhei libgl1 libegl1 libgl1-mesa-dri)
TEST_PACKAGES=(xvfb xauth xdotool x11-utils dbus dunst libnotify-bin sox espeak-ng imagemagick)

missing_packages() {
  local missing=()
  command -v dpkg-query >/dev/null || return 0
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  echo "${missing[@]:-}"
}

ensure_packages() {
  local missing
  missing="$(missing_packages "$@")"
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "Installing $missing ..." >&2
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing) >/dev/null 2>&1 \
      || { echo "Could not install: $missing" >&2; return 1; }
  else
    echo "Quillo needs these system packages: $missing" >&2
    echo "Install them with: sudo apt-get install $missing" >&2
    return 1
  fi
}

ensure_dotnet() {
  command -v dotnet >/dev/null || { echo "Quillo needs the .NET 10 SDK (the dotnet command) to build." >&2; exit 1; }
}

# Builds a project in Release when any source is newer than its last build.
build_if_needed() {
  local project="$1" name stamp
  name="$(basename "$project" .csproj)"
  stamp="$ROOT/artifacts/bin/$name/release/$name.dll"
  if [ -f "$stamp" ] && [ -z "$(find "$ROOT/src" "$ROOT/tools" "$ROOT/Directory.Build.props" "$ROOT/Directory.Packages.props" \
        -newer "$stamp" -type f \( -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.json' -o -name '*.sql' -o -name '*.svg' -o -name '*.txt' -o -name '*.score' \) -print -quit)" ]; then
    return 0
  fi
  dotnet build "$ROOT/$project" -c Release -nologo -v quiet -clp:ErrorsOnly >&2
}
