#!/usr/bin/env bash
# Installs the published program for one user (default prefix ~/.local) or under any prefix:
#   PREFIX/lib/addon-catalogue/              the program, its native libraries and assets/
#   PREFIX/bin/addon-catalogue               a launcher (symbolic link)
#   PREFIX/share/applications/addon-catalogue.desktop
#   PREFIX/share/icons/hicolor/256x256/apps/addon-catalogue.png
# Usage: install.sh [--uninstall] [PREFIX]
set -euo pipefail

usage() {
    echo "usage: $(basename "$0") [--uninstall] [PREFIX]   (PREFIX defaults to ~/.local)" >&2
    exit 2
}

uninstall=0
prefix=""
for arg in "$@"; do
    case "$arg" in
        --uninstall) uninstall=1 ;;
        -h|--help) usage ;;
        -*) echo "$(basename "$0"): unknown option '$arg'" >&2; usage ;;
        *) [[ -z "$prefix" ]] || usage; prefix="$arg" ;;
    esac
done
prefix="${prefix:-$HOME/.local}"
prefix="$(mkdir -p "$prefix" && cd "$prefix" && pwd)"

name=addon-catalogue
lib="$prefix/lib/$name"
launcher="$prefix/bin/$name"
entry="$prefix/share/applications/$name.desktop"
icon="$prefix/share/icons/hicolor/256x256/apps/$name.png"

refresh_caches() {
    if command -v update-desktop-database >/dev/null 2>&1; then
        update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
    fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1 && [[ -f "$prefix/share/icons/hicolor/index.theme" ]]; then
        gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
    fi
}

# Set when the install made the menu's MIME cache, which holds nothing of ours.
made_cache="$lib/.made-mimeinfo-cache"
mime_cache="$prefix/share/applications/mimeinfo.cache"

if ((uninstall)); then
    # Only what this script put there; the user's data folder and saved pictures stay.
    made=0
    [[ ! -e "$made_cache" ]] || made=1
    rm -f "$entry" "$icon"
    if [[ -L "$launcher" ]]; then
        rm -f "$launcher"
    fi
    rm -rf "$lib"
    refresh_caches
    # Unless entries installed since have put their types into it.
    if ((made)) && [[ -f "$mime_cache" && "$(grep -cv '^\(\[MIME Cache\]\)\?$' "$mime_cache")" == 0 ]]; then
        rm -f "$mime_cache"
    fi
    echo "removed $name from $prefix"
    exit 0
fi

# The published folder: this script's own folder when it was copied into one, else the repository's.
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
if [[ -x "$here/$name" && -d "$here/assets" ]]; then
    source="$here"
else
    source="$here/../publish/linux-x64"
fi
if [[ ! -x "$source/$name" || ! -f "$source/assets/images/icon.png" || ! -f "$here/$name.desktop" ]]; then
    echo "$(basename "$0"): no published program in $source; run scripts/publish.sh first" >&2
    exit 1
fi
source="$(cd "$source" && pwd)"
if [[ "$source" == "$lib" ]]; then
    echo "$(basename "$0"): $source is already the installed copy" >&2
    exit 1
fi
if [[ -e "$launcher" && ! -L "$launcher" ]]; then
    echo "$(basename "$0"): $launcher exists and is not our launcher; left alone" >&2
    exit 1
fi

# A fresh copy beside the old one, swapped in at the end, so a failed copy leaves the old install working.
mkdir -p "$prefix/lib" "$prefix/bin" "$(dirname "$entry")" "$(dirname "$icon")"
staging="$(mktemp -d "$prefix/lib/.$name.XXXXXX")"
trap 'rm -rf "$staging"' EXIT
cp -R "$source/." "$staging/"
rm -f "$staging/install.sh" "$staging/$name.desktop"
chmod 755 "$staging"
if [[ ! -e "$mime_cache" || -e "$made_cache" ]]; then
    touch "$staging/$(basename "$made_cache")"
fi
rm -rf "$lib"
mv "$staging" "$lib"
trap - EXIT

ln -sfn "$lib/$name" "$launcher"
sed "s|^Exec=.*|Exec=$launcher|" "$here/$name.desktop" >"$entry"
install -m 644 "$lib/assets/images/icon.png" "$icon"
refresh_caches
echo "installed $name into $prefix ($launcher)"
