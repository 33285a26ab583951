#!/usr/bin/env bash
# Builds the Windows installer (packaging/windows/installer.nsi) from the published win-x64 folder
# with Debian's makensis, and prints its path. The lists of files it installs and removes are made
# from the folder, so that the uninstaller removes those and nothing else.
# Usage: packaging/windows/build-installer.sh PUBLISHED_FOLDER OUTPUT_FOLDER   (Debian package nsis)
set -euo pipefail

if (($# != 2)); then
    echo "usage: $(basename "$0") PUBLISHED_FOLDER OUTPUT_FOLDER" >&2
    exit 2
fi
if ! command -v makensis >/dev/null 2>&1; then
    echo "$(basename "$0"): 'makensis' is missing; the installer is built with the Debian package nsis" >&2
    exit 1
fi

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
published="$(cd "$1" && pwd)"
mkdir -p "$2"
output="$(cd "$2" && pwd)"
if [[ ! -f "$published/addon-catalogue.exe" ]]; then
    echo "$(basename "$0"): no published program in $published" >&2
    exit 1
fi

# The version as the project declares it, without the build's source revision.
version="$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' "$here/../../Directory.Build.props")"
if [[ ! "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
    echo "$(basename "$0"): '$version' is not a version of three numbers" >&2
    exit 1
fi

lists="$(mktemp -d)"
trap 'rm -rf "$lists"' EXIT
windows() { printf '%s' "${1//\//\\}"; }
{
    while read -r dir; do
        echo "SetOutPath \"\$INSTDIR$(windows "${dir#.}")\""
        find "$published/$dir" -maxdepth 1 -type f -printf '%P\n' | sort | while read -r file; do
            echo "File \"$(windows "$published/${dir#./}/$file" | sed 's|\\\.\\|\\|')\""
        done
    done < <(cd "$published" && find . -type d | sort)
    echo "SetOutPath \"\$INSTDIR\""
} >"$lists/install.nsh"
{
    (cd "$published" && find . -type f | sort) | while read -r file; do
        echo "Delete \"\$INSTDIR$(windows "${file#.}")\""
    done
    (cd "$published" && find . -mindepth 1 -type d | sort -r) | while read -r dir; do
        echo "RMDir \"\$INSTDIR$(windows "${dir#.}")\""
    done
} >"$lists/uninstall.nsh"

setup="$output/addon-catalogue-$version-setup.exe"
makensis -V2 -NOCD -DVERSION="$version" -DOUTFILE="$setup" -DFILES="$lists" \
    -DICON="$here/../../assets/images/icon.ico" -DSIZE_KB="$(du -sk "$published" | cut -f1)" \
    "$here/installer.nsi" >&2
echo "$setup"
