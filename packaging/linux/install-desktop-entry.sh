#!/bin/sh
# Adds Vexo Racing to this user's application menu, pointing at the game in this folder wherever it was unpacked:
# the icons go to ~/.local/share/icons and the launcher to ~/.local/share/applications (or under $XDG_DATA_HOME).
# Nothing is copied but those; run it again after moving the folder. --remove takes them out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/vexo-racing.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    for size in 48 128 256; do rm -f "$data/icons/hicolor/${size}x${size}/apps/vexo-racing.png"; done
    echo "Vexo Racing is out of the application menu."
    exit 0
fi

for size in 48 128 256; do
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$here/icons/hicolor/${size}x${size}/apps/vexo-racing.png" "$data/icons/hicolor/${size}x${size}/apps/"
done
# The launcher's Exec quotes the path, so a folder with spaces works; ", `, $ and \ inside it are escaped as the
# desktop entry format asks (and a \ once more, for the file's own escaping).
quoted=$(printf '%s/VexoRacing' "$here" | sed -e 's/[\\"`$]/\\\\&/g')
mkdir -p "$data/applications"
{
    grep -v -e '^Exec=' -e '^TryExec=' "$here/vexo-racing.desktop"
    printf 'Exec="%s"\n' "$quoted"
} > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Vexo Racing is in the application menu ($entry)."
