#!/bin/sh
# Installs Quiverline for this user under ~/.local: the game into ~/.local/lib/quiverline, a
# command ~/.local/bin/quiverline, a menu entry and its icons under $XDG_DATA_HOME (default
# ~/.local/share). Every file and folder it adds is listed in the install's manifest, so
# uninstall.sh removes exactly those and nothing else (never the saves).
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib="$HOME/.local/lib/quiverline"
bin="$HOME/.local/bin"
manifest="$lib/installed-files.txt"

if [ ! -x "$here/Quiverline" ]; then
    echo "install.sh: Quiverline is not next to this script in $here; run it from the unpacked package." >&2
    exit 1
fi
if [ -e "$manifest" ]; then
    echo "Removing the earlier install first."
    sh "$lib/uninstall.sh"
fi

created=""
# Makes a folder (and its missing parents), remembering each one it made, outermost first.
make_dir() {
    missing=""
    dir=$1
    while [ ! -d "$dir" ]; do
        missing="$dir
$missing"
        dir=$(dirname "$dir")
    done
    mkdir -p "$1"
    created="$created$missing"
}

make_dir "$lib"
make_dir "$bin"
make_dir "$data_home/applications"
for size in 64 128 256; do make_dir "$data_home/icons/hicolor/${size}x${size}/apps"; done

files=""
add() { files="$files$1
"; }

cp -R "$here/." "$lib/"
add "$lib"
ln -sf "$lib/Quiverline" "$bin/quiverline"
add "$bin/quiverline"
desktop="$data_home/applications/quiverline.desktop"
# The menu starts the game by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|^Exec=.*|Exec=\"$lib/Quiverline\"|" "$here/quiverline.desktop" > "$desktop"
add "$desktop"
for size in 64 128 256; do
    icon="$data_home/icons/hicolor/${size}x${size}/apps/quiverline.png"
    cp "$here/icons/quiverline-$size.png" "$icon"
    add "$icon"
done

# Files first, then the folders this install made, innermost first, so uninstall can go in order.
{
    printf '%s' "$files"
    printf '%s' "$created" | awk 'NF { a[n++] = $0 } END { for (i = n - 1; i >= 0; i--) print a[i] }'
} > "$manifest"

# No menu or icon cache is rebuilt: desktops watch these folders themselves, and a cache file
# would be something uninstall.sh did not put there.

echo "Quiverline is installed: start it from the applications menu or with $bin/quiverline."
echo "To remove it: sh $lib/uninstall.sh (your saves in $data_home/Quiverline stay)."
