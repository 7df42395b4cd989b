# Installs what the scripts need on a Debian machine, saying what it installs.
# Sourced by run.sh and test.sh.

say() { echo "setup: $*" >&2; }

apt_install() {
    if [ "$(id -u)" -ne 0 ] && ! command -v sudo >/dev/null; then
        say "please install $* (no root rights to do it here)"
        return 1
    fi
    local sudo=""; [ "$(id -u)" -ne 0 ] && sudo=sudo
    say "installing $*"
    if [ -z "${APT_UPDATED:-}" ]; then $sudo apt-get update -qq >/dev/null; APT_UPDATED=1; fi
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "$@" >/dev/null
}

ensure_dotnet() {
    command -v dotnet >/dev/null && return 0
    say "the .NET 10 SDK is needed: see https://dot.net"
    exit 1
}

# ensure_apt COMMAND:PACKAGE...
ensure_apt() {
    local missing=()
    for pair in "$@"; do
        command -v "${pair%%:*}" >/dev/null || missing+=("${pair#*:}")
    done
    [ ${#missing[@]} -eq 0 ] || apt_install "${missing[@]}"
}

ensure_font() {
    dpkg -s "$1" >/dev/null 2>&1 || apt_install "$1" || say "continuing without $1"
}
