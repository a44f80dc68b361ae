#!/bin/sh
# Removes what install.sh put in place: the game's files, its menu entry and icons. Saves and logs stay.
# With --keep-folder (an update in place) the game's folder itself is left.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
manifest="$here/installed-files.txt"
if [ ! -f "$manifest" ]; then
    echo "$here holds no Tidefin install (no installed-files.txt); nothing is removed." >&2
    exit 1
fi

while IFS= read -r file; do
    rm -f "$file"
    # Folders the install made go once empty, never one that holds anything else.
    rmdir -p "$(dirname "$file")" 2>/dev/null || true
done <"$manifest"
rm -f "$manifest"

find "$here" -depth -type d -empty -delete 2>/dev/null || true
if [ "${1:-}" != "--keep-folder" ]; then
    rmdir "$here" 2>/dev/null || true
    echo "Tidefin is removed. Your saves and logs are kept in ${XDG_DATA_HOME:-$HOME/.local/share}/tidefin and ${XDG_STATE_HOME:-$HOME/.local/state}/tidefin."
fi
