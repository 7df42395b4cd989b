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

# ensure_packages PACKAGE...: installs the Debian packages that are not installed yet.
ensure_packages() {
    local missing=()
    for package in "$@"; do
        dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] || apt_install "${missing[@]}"
}

# What the window needs of the system: the X client libraries the window layer loads, OpenGL with Mesa's
# software renderer for machines without a graphics driver, and fontconfig for text. Sound is optional.
ensure_window_libraries() {
    command -v dpkg >/dev/null || return 0
    ensure_packages libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 \
        libgl1 libegl1 libgl1-mesa-dri libfontconfig1 fontconfig
}
