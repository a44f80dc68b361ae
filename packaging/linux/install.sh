#!/bin/sh
# Installs Tidefin for this user: the game into ~/.local/opt/tidefin (or the folder given), its menu entry and
# icons into the XDG folders. Saves and logs live elsewhere (~/.local/share/tidefin, ~/.local/state/tidefin)
# and are never touched. Run it again to update; uninstall.sh in the game's folder removes what it put there.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
target=${1:-"$HOME/.local/opt/tidefin"}
data_home=${XDG_DATA_HOME:-"$HOME/.local/share"}
entry="$data_home/applications/tidefin.desktop"
manifest_name=installed-files.txt

mkdir -p "$target"
target=$(cd "$target" && pwd)
if [ -n "$(ls -A "$target")" ] && [ ! -f "$target/$manifest_name" ]; then
    echo "$target holds other files; name an empty folder or a previous Tidefin install." >&2
    exit 1
fi

# An earlier install's files go first, so a file the new version dropped does not linger.
if [ -f "$target/$manifest_name" ] && [ "$target" != "$here" ]; then
    "$target/uninstall.sh" --keep-folder
    mkdir -p "$target"
fi

manifest=$(mktemp)
trap 'rm -f "$manifest"' EXIT

if [ "$target" != "$here" ]; then
    cp -R "$here/." "$target/"
    (cd "$here" && find . -type f ! -name "$manifest_name") | while IFS= read -r file; do
        printf '%s\n' "$target/${file#./}"
    done >>"$manifest"
fi

# The desktop entry's Exec quotes the path, escaping what the entry format reserves inside quotes,
# then doubles backslashes once more for the key file's own escaping; a percent sign is doubled.
exec_path=$(printf '%s' "$target/Tidefin" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
mkdir -p "$(dirname "$entry")"
{
    grep -v '^Exec=' "$here/tidefin.desktop"
    printf 'Exec="%s"\n' "$exec_path"
} >"$entry"
echo "$entry" >>"$manifest"

for icon in "$here"/icons/hicolor/*/apps/tidefin.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    folder="$data_home/icons/hicolor/$size/apps"
    mkdir -p "$folder"
    cp "$icon" "$folder/tidefin.png"
    echo "$folder/tidefin.png" >>"$manifest"
done

# Menus pick up the entry and icons by themselves; these only hurry them along where the tools exist. A cache
# they make where there was none is the install's, and goes with it.
for cache in "$data_home/applications/mimeinfo.cache" "$data_home/icons/hicolor/icon-theme.cache"; do
    [ -e "$cache" ] || echo "$cache" >>"$manifest"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data_home/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" >/dev/null 2>&1 || true

cp "$manifest" "$target/$manifest_name"

echo "Tidefin is installed in $target; it is in your desktop's menu under Games."
echo "To remove it: \"$target/uninstall.sh\""
