#!/usr/bin/env bash
# Builds the Debian package of the published program with dpkg-deb alone:
#   /usr/lib/addon-catalogue/                    the program, its native libraries and assets/
#   /usr/bin/addon-catalogue                     the launcher (a relative symbolic link)
#   /usr/share/applications/addon-catalogue.desktop
#   /usr/share/icons/hicolor/NxN/apps/addon-catalogue.png   (32 to 512)
#   /usr/share/metainfo/com.addoncatalogue.desktop.metainfo.xml   (for software centres)
#   /usr/share/man/man1/addon-catalogue.1.gz        (made from the program's --help)
#   /usr/share/doc/addon-catalogue/                 copyright, changelog, the third-party notices
#   /usr/share/lintian/overrides/addon-catalogue    the embedded libraries, with the reason
# No maintainer scripts: the icon and menu caches are refreshed by the triggers of the packages
# that own them, so installing and purging leave nothing behind.
# Usage: packaging/build-deb.sh PUBLISHED_FOLDER OUTPUT_FOLDER   (prints the package's path)
set -euo pipefail

if (($# != 2)); then
    echo "usage: $(basename "$0") PUBLISHED_FOLDER OUTPUT_FOLDER" >&2
    exit 2
fi

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
published="$(cd "$1" && pwd)"
mkdir -p "$2"
output="$(cd "$2" && pwd)"
name=addon-catalogue

if [[ ! -x "$published/$name" ]]; then
    echo "$(basename "$0"): no published program in $published" >&2
    exit 1
fi

# The program's own version, without the build's source revision.
version="$("$published/$name" --version)"
version="${version%%+*}"
if [[ ! "$version" =~ ^[0-9][0-9A-Za-z.~-]*$ ]]; then
    echo "$(basename "$0"): '$version' is not a package version" >&2
    exit 1
fi

# The manual page, made from the program's own --help, so that the two never differ.
man_page() {
    local program="$1" version="$2"
    printf '.TH ADDON-CATALOGUE 1 "" "addon-catalogue %s" "User Commands"\n' "$version"
    printf '.SH NAME\naddon-catalogue \\- catalogue of Minecraft add-ons and skins\n'
    printf '.SH SYNOPSIS\n.B addon-catalogue\n[\\fIoptions\\fR]\n'
    printf '.SH DESCRIPTION\nBrowse four add-ons and five character skins for Minecraft, hand an add-on to the game with one click and save skins into your pictures folder. Closing the window quits.\n'
    printf '.SH OPTIONS\n'
    "$program" --help | awk '
        /^Options:/ { options = 1; next }
        options && /^  [^ ]/ {
            line = substr($0, 3)
            split(line, parts, /  +/)
            gsub(/-/, "\\-", parts[1])
            print ".TP\n.B " parts[1]
            text = substr(line, length(parts[1]) + 1)
            sub(/^ +/, "", text)
            gsub(/\\/, "\\e", text)
            print text
        }'
    printf '.SH FILES\n.TP\n.I ~/.local/share/addon-catalogue\nThe data folder (\\fB$XDG_DATA_HOME/addon-catalogue\\fR when that is set).\n'
}

root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT
lib="$root/usr/lib/$name"
mkdir -p "$lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/doc/$name" "$root/DEBIAN"
cp -R "$published/." "$lib/"
rm -f "$lib/install.sh" "$lib/$name.desktop"
ln -s "../lib/$name/$name" "$root/usr/bin/$name"
install -m 644 "$here/$name.desktop" "$root/usr/share/applications/$name.desktop"
for icon in "$lib"/assets/images/icons/*x*.png; do
    size="$(basename "$icon" .png)"
    install -D -m 644 "$icon" "$root/usr/share/icons/hicolor/$size/apps/$name.png"
done
doc="$root/usr/share/doc/$name"
install -m 644 "$here/copyright" "$doc/copyright"
gzip -9n <"$here/changelog" >"$doc/changelog.gz"
mkdir -p "$root/usr/share/man/man1"
man_page "$published/$name" "$version" | gzip -9n >"$root/usr/share/man/man1/$name.1.gz"
# The notices as the NuGet packages the program is built from ship them.
packages="${NUGET_PACKAGES:-$HOME/.nuget/packages}"
skia="$(sed -n 's/.*Include="SkiaSharp" Version="\([^"]*\)".*/\1/p' "$here/../Directory.Packages.props")"
skia_notices="$packages/skiasharp.nativeassets.linux.nodependencies/$skia/THIRD-PARTY-NOTICES.txt"
dotnet_notices="$(ls "$packages"/runtime.linux-x64.microsoft.dotnet.ilcompiler/*/THIRD-PARTY-NOTICES.TXT 2>/dev/null | sort -V | tail -1)"
for notices in "$skia_notices" "$dotnet_notices"; do
    if [[ ! -s "$notices" ]]; then
        echo "$(basename "$0"): no third-party notices at '$notices'; restore and publish the program first" >&2
        exit 1
    fi
done
gzip -9n <"$skia_notices" >"$doc/THIRD-PARTY-NOTICES-SkiaSharp.gz"
gzip -9n <"$dotnet_notices" >"$doc/THIRD-PARTY-NOTICES-dotnet.gz"
install -D -m 644 "$here/lintian-overrides" "$root/usr/share/lintian/overrides/$name"
install -D -m 644 "$here/$name.metainfo.xml" "$root/usr/share/metainfo/com.addoncatalogue.desktop.metainfo.xml"
# The NuGet packages' native libraries come with their symbols.
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$lib"/*.so

# Files readable by all, programs and folders runnable by all, nothing writable but by root.
find "$root" -type d -exec chmod 755 {} +
find "$root" -type f -exec chmod 644 {} +
chmod 755 "$lib/$name"
find "$lib" -name '*.so' -exec chmod 644 {} +

# The program loads these at run time (the window library opens X11 and GL itself, .NET opens ICU
# and OpenSSL), so they are not in its ELF headers; the C library's lowest version is the newest
# symbol version the binaries ask for.
glibc="$(objdump -T "$lib/$name" "$lib"/*.so 2>/dev/null | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -1)"
depends="libc6 (>= ${glibc:-2.34}), libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libicu72 | libicu74 | libicu76, libssl3 | libssl3t64"

cat >"$root/DEBIAN/control" <<EOF
Package: $name
Version: $version
Architecture: amd64
Maintainer: Add-ons for Minecraft desktop team <desktop@addoncatalogue.example>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: $depends
Recommends: xdg-utils, libgl1-mesa-dri
Section: misc
Priority: optional
Description: catalogue of Minecraft add-ons and skins
 Browse four add-ons and five character skins for Minecraft, read their
 descriptions in English, Russian, Spanish, Portuguese or Arabic, hand an
 add-on to the game with one click and save skins into your pictures folder.
EOF

deb="$output/${name}_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb"
