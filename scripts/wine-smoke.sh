#!/usr/bin/env bash
# Runs packaging/smoke.txt on the Windows build under wine (Debian's wine64), in a fresh wine
# prefix inside WORK: headless with the prefix's own folders (%LOCALAPPDATA% and the Pictures known
# folder), then in a window (DISPLAY must be set) with a data folder whose name holds characters
# that cmd.exe treats specially (&, ^, parentheses, !). Both hand the archive to a .cmd opener that copies what it is
# given; the copy, the saved skin and the log are checked. The window run leaves its screenshot of
# the home screen in WORK/window/home.png. Exit 1 when any check fails.
# Usage: scripts/wine-smoke.sh BUILD_FOLDER WORK
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if (($# != 2)); then
    echo "usage: scripts/wine-smoke.sh BUILD_FOLDER WORK" >&2
    exit 2
fi
build="$(cd "$1" && pwd)"
work="$(mkdir -p "$2" && cd "$2" && pwd)"

wine="${WINE:-$(command -v wine64 || echo /usr/lib/wine/wine64)}"
wineserver="${WINESERVER:-$(dirname "$wine")/wineserver}"
if [[ ! -x "$wine" ]]; then
    echo "wine-smoke.sh: wine64 is missing; the Windows smoke needs the Debian package wine64" >&2
    exit 1
fi

export WINEPREFIX="$work/prefix" WINEDEBUG=-all
smoke="$PWD/packaging/smoke.txt"
packaged="$PWD/assets/packaged"
failures=0

fail() {
    echo "FAIL (wine $1): $2" >&2
    failures=$((failures + 1))
}

# Z:\ is the Linux root in every wine prefix.
windows_path() {
    local path="${1//\//\\}"
    printf 'Z:%s' "$path"
}

stop_wine() {
    "$wineserver" -k 2>/dev/null || true
}
trap stop_wine EXIT

# The prefix, once for all runs; without the .NET and browser add-ons that wine offers to fetch.
started=$SECONDS
WINEDLLOVERRIDES="mscoree,mshtml=" "$wine" wineboot --init >"$work/wineboot.log" 2>&1
"$wineserver" -w
user_dir="$(find "$WINEPREFIX/drive_c/users" -mindepth 1 -maxdepth 1 -type d ! -name Public | head -1)"
if [[ -z "$user_dir" ]]; then
    echo "wine-smoke.sh: the wine prefix has no user folder: $(cat "$work/wineboot.log")" >&2
    exit 1
fi
user_windows="C:\\users\\$(basename "$user_dir")"
echo "wine prefix made in $((SECONDS - started)) s"

# One run: a label, "default" or "given" folders, the data folder as Linux and Windows paths, the
# pictures folder likewise, then the program's extra arguments. A run in a window takes its
# screenshot where the smoke script marks it.
wine_run() {
    local label="$1" folders="$2" data="$3" data_windows="$4" pictures="$5" pictures_windows="$6"
    shift 6
    local dir="$work/$label"
    mkdir -p "$dir"
    local script="$dir/smoke.txt"
    if [[ " $* " == *" --headless "* ]]; then
        cp "$smoke" "$script"
    else
        sed 's/^# screenshot: \(.*\)$/screenshot \1/' "$smoke" >"$script"
    fi
    printf '@echo off\r\necho "%%~1">>"%%~dp0opened.txt"\r\ncopy /b "%%~1" "%%~dp0received.mcaddon" >nul\r\n' >"$dir/opener.cmd"

    local options=()
    if [[ "$folders" == given ]]; then
        options+=(--data-dir "$data_windows" --pictures-dir "$pictures_windows")
    fi
    local status=0 began=$SECONDS
    (cd "$build" && "$wine" ./addon-catalogue.exe "$@" --script "$(windows_path "$script")" "${options[@]}" \
        --consent zone=gdpr --ads video=1 --opener "$(windows_path "$dir/opener.cmd")" \
        --log-file "$(windows_path "$dir/log.txt")" >"$dir/stdout.txt" 2>"$dir/stderr.txt") || status=$?
    if ((status != 0)); then
        fail "$label" "exit status $status: $(cat "$dir/stderr.txt")"
        return
    fi

    # The opener is started and not waited for.
    for _ in $(seq 50); do
        [[ -s "$dir/received.mcaddon" ]] && break
        sleep 0.1
    done
    local handed="$data_windows\\dfxefcrat.mcaddon"
    if [[ "$(head -1 "$dir/opened.txt" 2>/dev/null | tr -d '\r')" != "\"$handed\"" ]]; then
        fail "$label" "the opener was handed $(head -1 "$dir/opened.txt" 2>/dev/null), not \"$handed\""
    elif ! cmp -s "$dir/received.mcaddon" "$packaged/dfxefcrat.mcaddon"; then
        fail "$label" "the opener's copy of the archive differs from the packaged one"
    elif ! cmp -s "$data/dfxefcrat.mcaddon" "$packaged/dfxefcrat.mcaddon"; then
        fail "$label" "the archive in the data folder differs from the packaged one"
    fi

    if ! cmp -s "$pictures/Skins Minecraft/bronalnsk1.png" "$packaged/bronalnsk1.png"; then
        fail "$label" "the skin is not in the gallery as packaged: $(find "$pictures" -type f 2>/dev/null | tr '\n' ' ')"
    fi
    if [[ ! -s "$data/consent.json" ]]; then
        fail "$label" "the consent decision was not kept"
    fi
    if [[ -n "$(find "$data" "$pictures" -name '*.tmp' 2>/dev/null)" ]]; then
        fail "$label" "temporary files were left behind"
    fi
    if grep -q '^E ' "$dir/log.txt"; then
        fail "$label" "error lines in the log: $(grep '^E ' "$dir/log.txt" | head -3)"
    fi
    echo "wine smoke $label: done in $((SECONDS - began)) s"
}

wine_run headless default "$user_dir/AppData/Local/addon-catalogue" "$user_windows\\AppData\\Local\\addon-catalogue" \
    "$user_dir/Pictures" "$user_windows\\Pictures" --headless

if [[ -z "${DISPLAY:-}" ]]; then
    fail window "no display (DISPLAY is not set)"
else
    # Windows expands the opener's variables once; wine's cmd.exe expands % twice, so it is left out.
    odd="$work/window/data & more ^(x)!"
    wine_run window given "$odd" "$(windows_path "$odd")" "$work/window/pictures" "$(windows_path "$work/window/pictures")"
    [[ -s "$work/window/home.png" ]] || fail window "no screenshot of the home screen"
fi

if ((failures > 0)); then
    echo "wine smoke: $failures failure(s)" >&2
    exit 1
fi
echo "wine smoke: passed (headless, window) in $((SECONDS - started)) s"
