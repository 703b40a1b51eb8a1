# The Debian packages that ./play and ./test need. Sourced by both.

PLAY_PACKAGES="libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxi6 libxcursor1 libxrandr2 libxfixes3 libxss1 libxtst6 libsecret-1-0"
TEST_PACKAGES="$PLAY_PACKAGES xvfb xdotool dbus gnome-keyring"

# Installs those of the given packages that are missing. Where it may not, it prints the line that does and fails.
need_packages() {
    command -v dpkg-query >/dev/null || return 0

    local missing=() package as_root=()
    for package in "$@"; do
        [ "$(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null | grep -cx installed)" -gt 0 ] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" -ne 0 ]; then
        if ! sudo -n true 2>/dev/null; then
            echo "Some system packages are missing. This installs them:" >&2
            echo "sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
            return 1
        fi
        as_root=(sudo)
    fi

    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
