#!/bin/sh
# Installs a linux-x64 publish of RingShot for the current user: the program in ~/.local/lib/ringshot, the
# command ~/.local/bin/ringshot, and a menu entry with its icon. The game's data folder is left as it is.
# Usage: packaging/linux/install.sh [PUBLISH_FOLDER]   (default: publish/linux-x64 of the repository)
set -eu

here=$(cd "$(dirname "$0")" && pwd)
from=${1:-$here/../../publish/linux-x64}
if [ ! -x "$from/RingShot" ]; then
    echo "No RingShot in '$from': publish it first (see Install in the README)." >&2
    exit 1
fi

share=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/ringshot
bin=$HOME/.local/bin

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$share/applications" "$share/icons/hicolor/scalable/apps"
cp -R "$from"/. "$lib"/
ln -sf "$lib/RingShot" "$bin/ringshot"
sed "s|^Exec=.*|Exec=\"$lib/RingShot\"|" "$here/ringshot.desktop" > "$share/applications/ringshot.desktop"
cp "$here/ringshot.svg" "$share/icons/hicolor/scalable/apps/ringshot.svg"
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database "$share/applications" || true
fi

echo "RingShot installed: start it from the desktop's menu, or run $bin/ringshot."
