#!/bin/sh
# Screenshots of the game's main screens, for maintainers: run under a virtual display, one picture
# per screen, of every board the game builds (the tour finds them from the game's own board list).
#
#   tools/screens.sh [FOLDER]        (default: screens/)
#
# The window opens at 85% of the virtual screen's height; SCREEN=720x941 gives the default 450x800
# window, SCREEN=720x800 the smallest one (the default SCREEN, 720x1280, opens it at 612x1088).
#
# Needs xvfb-run (Debian: xvfb xauth). Two runs with their own settings: a fresh install (the start
# menu with its welcome prompt, the exit dialog and a board's dialog over the banner, the locked
# sizes and an unlock through the reward video), then a player with coins and every board open (size
# page, each board dealing and at rest with its help menu, reveal dialog, swap panel, menu drop-down
# and exit dialog, a link notice, a reward video, the tutorial card, guided practice and the finish).
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
out=$(mkdir -p "${1:-screens}" && cd "${1:-screens}" && pwd)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

dotnet build "$here/src" -c Release >/dev/null
game="$here/src/bin/Release/net10.0/WordSlide.dll"
run() {
    WORDSLIDE_DATA_DIR="$data" xvfb-run -a -s "-screen 0 ${SCREEN:-720x1280}x24" dotnet "$game" --tour "$1" "$out" \
        | grep '^screenshot ' || true
}

mkdir -p "$data/WordSlide"
run welcome
printf '# WordSlide settings v1\nKoin=1000\nNilaiWelcome=1\nOpenLevel55=1\nOpenLevel66=1\n' > "$data/WordSlide/settings.txt"
run boards
echo "screenshots in $out"
