#!/bin/sh
# Removes what install.sh put under ~/.local, as listed in its manifest, and nothing else: the
# saves in $XDG_DATA_HOME/Quiverline are kept.
set -eu

lib="$HOME/.local/lib/quiverline"
manifest="$lib/installed-files.txt"
if [ ! -f "$manifest" ]; then
    echo "uninstall.sh: Quiverline is not installed for this user (no $manifest)." >&2
    exit 1
fi

entries=$(cat "$manifest")
# Files and links first; then the game's folder (the manifest lives in it); then the folders
# install.sh made, innermost first, each only while nothing else has been put in it since.
printf '%s\n' "$entries" | while IFS= read -r path; do
    [ -n "$path" ] && [ "$path" != "$lib" ] || continue
    if [ -L "$path" ] || [ -f "$path" ]; then rm -f "$path"; fi
done
rm -rf "$lib"
printf '%s\n' "$entries" | while IFS= read -r path; do
    if [ -n "$path" ] && [ -d "$path" ] && [ ! -L "$path" ]; then rmdir "$path" 2>/dev/null || true; fi
done

echo "Quiverline is uninstalled; your saves are kept."
