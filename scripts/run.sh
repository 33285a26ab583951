#!/usr/bin/env bash
# Starts the app with the given options. It is built (Release) first when there is no build yet or
# a source, asset or build setting is newer than the last build; otherwise the build starts at
# once, without the SDK's restore and up-to-date check.
# Usage: scripts/run.sh [options of addon-catalogue]
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$repo/src/Desktop/bin/Release/net10.0"
app="$out/addon-catalogue"
stamp="$out/.built"

stale() {
    [[ ! -x "$app" || ! -e "$stamp" ]] && return 0
    [[ -n "$(find "$repo/src" "$repo/assets" "$repo/Directory.Build.props" "$repo/Directory.Packages.props" \
        \( -name bin -o -name obj \) -prune -o -type f -newer "$stamp" -print -quit)" ]]
}

if stale; then
    # The stamp is taken before the build, so a file saved during it counts as newer next time.
    mkdir -p "$out"
    touch "$stamp.new"
    dotnet build "$repo/src/Desktop" -c Release -nologo -v quiet >&2
    mv "$stamp.new" "$stamp"
fi

exec "$app" "$@"
