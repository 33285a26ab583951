#!/usr/bin/env bash
# Runs packaging/smoke.txt on the Windows build under wine (Debian's wine64), in a fresh wine
# prefix inside WORK: headless with the prefix's own folders (%LOCALAPPDATA% and the Pictures known
# folder) and a .cmd given to --opener; headless again, through the shell to the program that the
# prefix has registered for .mcaddon files; then in a window (on an Xvfb of its own, fast clock)
# with a data folder whose name holds characters that cmd.exe treats specially (&, ^, parentheses,
# !). Each opener is a .cmd that copies what it is given; the copy, the saved skin and the log are
# checked. The window run leaves its screenshot of the home screen in WORK/window/home.png. Beside
# it, a second window takes real keys (xdotool): its title and icon, Escape as Back, Alt+F4 ending
# the program; and a headless run in Russian shows the language following the Windows one. The
# smoke's runs read Windows' high-contrast setting at start (wine answers off, whatever its registry
# holds); one that cannot be read is an error line, which their log check fails. The
# program file must be a windowed one whose version resource names the product. Then a long
# headless run (1,000 page changes and 500 skin saves) must end normally, and, given the
# installer, it installs silently, the installed program starts to home, and the silent uninstall
# must leave nothing in the prefix's programs, Start menu and registry. Exit 1 when any check
# fails. With --prefix it only makes the prefix in WORK, so that it can be made while the build
# is; a later run with the same WORK uses it.
# Usage: scripts/wine-smoke.sh BUILD_FOLDER WORK [INSTALLER] | --prefix WORK
#   (Debian packages wine64, xdotool, x11-utils)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

usage() {
    echo "usage: scripts/wine-smoke.sh BUILD_FOLDER WORK [INSTALLER] | --prefix WORK" >&2
    exit 2
}
if [[ "${1:-}" == --prefix ]]; then
    (($# == 2)) || usage
    prefix_only=1
    work="$(mkdir -p "$2" && cd "$2" && pwd)"
else
    (($# == 2 || $# == 3)) || usage
    prefix_only=0
    build="$(cd "$1" && pwd)"
    work="$(mkdir -p "$2" && cd "$2" && pwd)"
    installer="${3:+$(cd "$(dirname "$3")" && pwd)/$(basename "$3")}"
fi

wine="${WINE:-$(command -v wine64 || echo /usr/lib/wine/wine64)}"
wineserver="${WINESERVER:-$(dirname "$wine")/wineserver}"
if [[ ! -x "$wine" ]]; then
    echo "wine-smoke.sh: wine64 is missing; the Windows smoke needs the Debian package wine64" >&2
    exit 1
fi

export WINEPREFIX="$work/prefix" WINEDEBUG=-all
# Wine's own temporary folders (its server's socket among them) stay in WORK too, and so does the
# home folder, which the prefix's Pictures and Desktop link to and wine adds menu entries under.
export TMPDIR="$work/tmp" HOME="$work/home"
mkdir -p "$TMPDIR" "$HOME"
smoke="$PWD/packaging/smoke.txt"
packaged="$PWD/assets/packaged"
source scripts/smoke-checks.sh
title="Add-ons for Minecraft"
failed="$work/failures.txt"
: >"$failed"

# Kept in a file, as some checks run in the background.
fail() {
    echo "FAIL (wine $1): $2" | tee -a "$failed" >&2
}

# Z:\ is the Linux root in every wine prefix.
windows_path() {
    local path="${1//\//\\}"
    printf 'Z:%s' "$path"
}

stop_wine() {
    "$wineserver" -k 2>/dev/null || true
}
xvfb_pid=""
trap 'stop_wine; [[ -z "$xvfb_pid" ]] || kill "$xvfb_pid" 2>/dev/null || true' EXIT

# Every wine program opens the X display, even a console one: the prefix is made with none, the
# runs get a display of their own.
if ((prefix_only)); then
    unset DISPLAY WAYLAND_DISPLAY
else
    own_display "$work"
fi

# The prefix, once for all runs; without the .NET and browser add-ons that wine offers to fetch.
started=$SECONDS
if [[ ! -s "$WINEPREFIX/system.reg" ]]; then
    WINEDLLOVERRIDES="mscoree,mshtml=" "$wine" wineboot --init >"$work/wineboot.log" 2>&1
    # The shell run's program for .mcaddon files, as the game registers itself.
    "$wine" reg add 'HKCR\.mcaddon' /ve /d AddonCatalogue.Test /f >>"$work/wineboot.log" 2>&1
    "$wine" reg add 'HKCR\AddonCatalogue.Test\shell\open\command' /ve /f \
        /d "C:\\windows\\system32\\cmd.exe /d /c \"\"$(windows_path "$work/shell/opener.cmd")\" \"%1\"\"" >>"$work/wineboot.log" 2>&1
    # A program that crashes ends at once with the exception's status, rather than waiting on
    # wine's debugger and its crash dialog, which nobody answers here: with an empty debugger
    # command wine starts none.
    "$wine" reg add 'HKLM\Software\Microsoft\Windows NT\CurrentVersion\AeDebug' /v Debugger /d '' /f >>"$work/wineboot.log" 2>&1
    "$wineserver" -w
    echo "wine prefix made in $((SECONDS - started)) s"
fi
user_dir="$(find "$WINEPREFIX/drive_c/users" -mindepth 1 -maxdepth 1 -type d ! -name Public | head -1)"
if [[ -z "$user_dir" ]]; then
    echo "wine-smoke.sh: the wine prefix has no user folder: $(cat "$work/wineboot.log" 2>/dev/null)" >&2
    exit 1
fi
((!prefix_only)) || exit 0
user_windows="C:\\users\\$(basename "$user_dir")"

# One run: a label, "default" or "given" folders, "cmd" (--opener with a .cmd) or "shell" (the
# program registered for the type), the data folder as Linux and Windows paths, the pictures
# folder likewise, then the program's extra arguments. Either opener is the same .cmd, which
# records and copies what it is given. A run in a window takes its screenshot where the smoke
# script marks it.
wine_run() {
    local label="$1" folders="$2" opener="$3" data="$4" data_windows="$5" pictures="$6" pictures_windows="$7"
    shift 7
    local dir="$work/$label"
    mkdir -p "$dir"
    local script
    script="$(smoke_script "$dir" "$@")"
    printf '@echo off\r\necho "%%~1">>"%%~dp0opened.txt"\r\ncopy /b "%%~1" "%%~dp0received.tmp" >nul\r\nmove /y "%%~dp0received.tmp" "%%~dp0received.mcaddon" >nul\r\n' >"$dir/opener.cmd"

    local options=()
    if [[ "$folders" == given ]]; then
        options+=(--data-dir "$data_windows" --pictures-dir "$pictures_windows")
    fi
    if [[ "$opener" == cmd ]]; then
        options+=(--opener "$(windows_path "$dir/opener.cmd")")
    fi
    local status=0 began=$SECONDS attempt
    for attempt in 1 2; do
        status=0
        (cd "$build" && "$wine" ./addon-catalogue.exe "$@" --script "$(windows_path "$script")" "${options[@]}" \
            --consent zone=gdpr --ads video=1 \
            --log-file "$(windows_path "$dir/log.txt")" >"$dir/stdout.txt" 2>"$dir/stderr.txt") || status=$?
        # Wine's own loader now and then dies of a segmentation fault before the program starts (no
        # log, no output); that once, the run is made again. A crash of the program is no such case.
        if ((status != 139)) || [[ -e "$dir/log.txt" || -s "$dir/stdout.txt" || -s "$dir/stderr.txt" ]]; then
            break
        fi
        echo "wine smoke $label: wine crashed before the program started (status 139, no output); run again"
    done
    if ((status != 0)); then
        fail "$label" "exit status $status: $(cat "$dir/stderr.txt")"
        return
    fi

    # The opener is started and not waited for.
    await_file "$dir/received.mcaddon" 5 || true
    local handed="$data_windows\\dfxefcrat.mcaddon"
    if [[ "$(head -1 "$dir/opened.txt" 2>/dev/null | tr -d '\r')" != "\"$handed\"" ]]; then
        fail "$label" "the opener was handed $(head -1 "$dir/opened.txt" 2>/dev/null), not \"$handed\""
    elif ! cmp -s "$dir/received.mcaddon" "$packaged/dfxefcrat.mcaddon"; then
        fail "$label" "the opener's copy of the archive differs from the packaged one"
    elif ! cmp -s "$data/dfxefcrat.mcaddon" "$packaged/dfxefcrat.mcaddon"; then
        fail "$label" "the archive in the data folder differs from the packaged one"
    fi

    smoke_outcome "$label" "$data" "$pictures" "$dir/log.txt"
    echo "wine smoke $label: done in $((SECONDS - began)) s"
}

# The splash of a Russian Windows speaks Russian.
language_run() {
    local dir="$work/language"
    mkdir -p "$dir"
    printf 'wait 20\ndump splash.json\nquit\n' >"$dir/language.txt"
    (cd "$build" && LC_ALL=ru_RU.UTF-8 "$wine" ./addon-catalogue.exe --headless --script "$(windows_path "$dir/language.txt")" \
        --consent zone=none --data-dir "$(windows_path "$dir/data")" >"$dir/stdout.txt" 2>&1) \
        || fail language "exit status $?: $(tail -3 "$dir/stdout.txt")"
    grep -q '"Загрузка…"' "$dir/splash.json" 2>/dev/null \
        || fail language "the splash of a Russian system does not read \"Загрузка…\""
}

# The first window of a Windows program titled as ours, other than the one given; empty when
# none comes within 60 s. (The Linux run's window bears the same title.)
wine_window() {
    local _ candidate
    for _ in $(seq 300); do
        for candidate in $(xdotool search --name "^$title\$" 2>/dev/null); do
            if [[ "$candidate" != "${1:-}" ]] && xprop -id "$candidate" WM_CLASS 2>/dev/null | grep -q '"addon-catalogue.exe"'; then
                echo "$candidate"
                return
            fi
        done
        sleep 0.2
    done
}

# Starts the window that takes real keys (the add-on guide, scene 11, whose Back loads the main
# scene 2; then it waits for Escape and Alt+F4) and checks its title and icon. It opens after the
# smoke's window, so wine gives it the focus.
keys_start() {
    local dir="$work/keys"
    mkdir -p "$dir"
    printf 'wait 2\ndump guide.json\nwait 4\ndump back.json\nwait 120\n' >"$dir/keys.txt"
    (
        status=0
        cd "$build" && "$wine" ./addon-catalogue.exe --scene 11 --script "$(windows_path "$dir/keys.txt")" --consent zone=none \
            --data-dir "$(windows_path "$dir/data")" --pictures-dir "$(windows_path "$dir/pictures")" \
            >"$dir/stdout.txt" 2>"$dir/stderr.txt" || status=$?
        echo "$status" >"$dir/status"
    ) &
    keys_pid=$!
    keys_window="$(wine_window "$1")"
    if [[ -z "$keys_window" ]]; then
        fail keys "no window titled \"$title\""
        return
    fi
    # The window class's own icon comes first; the program sets its own just after.
    local icon _
    for _ in $(seq 50); do
        icon="$(xprop -id "$keys_window" -notype -f _NET_WM_ICON 32c '=$0x$1' _NET_WM_ICON 2>&1)"
        [[ "$icon" != "_NET_WM_ICON=256x256"* ]] || return 0
        sleep 0.2
    done
    fail keys "the window has no 256 x 256 icon: $icon"
}

# Escape once the guide is up, Alt+F4 once Back has been taken; the program must end at once.
keys_drive() {
    local dir="$work/keys"
    xdotool windowfocus --sync "$keys_window"
    if ! await_file "$dir/guide.json" 60; then
        fail keys "the guide did not come up: $(tail -3 "$dir/stderr.txt")"
        return
    fi
    # raylib keeps one state per key and frame: a press and release within one frame are lost.
    xdotool windowfocus --sync "$keys_window" keydown Escape sleep 0.1 keyup Escape
    if ! await_file "$dir/back.json" 30; then
        fail keys "the run did not go on after Escape"
        return
    fi
    xdotool windowfocus --sync "$keys_window" key alt+F4
    await_file "$dir/status" 10 || fail keys "Alt+F4 did not end the program"
}

keys_check() {
    local dir="$work/keys"
    if [[ "$(cat "$dir/status" 2>/dev/null)" != 0 ]]; then
        fail keys "exit status $(cat "$dir/status" 2>/dev/null): $(tail -3 "$dir/stderr.txt")"
    fi
    scene() { tr -d ' \r\n' <"$1" | grep -o '^{"scene":[0-9]*' | cut -d: -f2; }
    [[ "$(scene "$dir/guide.json" 2>/dev/null)" == 11 ]] || fail keys "the guide (scene 11) was not up before Escape"
    [[ "$(scene "$dir/back.json" 2>/dev/null)" == 2 ]] || fail keys "Escape did not go back to the main scene (2): scene $(scene "$dir/back.json" 2>/dev/null)"
}

wine_run headless default cmd "$user_dir/AppData/Local/addon-catalogue" "$user_windows\\AppData\\Local\\addon-catalogue" \
    "$user_dir/Pictures" "$user_windows\\Pictures" --headless
wine_run shell given shell "$work/shell/data" "$(windows_path "$work/shell/data")" \
    "$work/shell/pictures" "$(windows_path "$work/shell/pictures")" --headless
language_run

# Windows expands the opener's variables once; wine's cmd.exe expands % twice, so it is left out.
odd="$work/window/data & more ^(x)!"
wine_run window given cmd "$odd" "$(windows_path "$odd")" "$work/window/pictures" "$(windows_path "$work/window/pictures")" --fast-clock &
window_pid=$!
smoke_window="$(wine_window)"
keys_pid=""
keys_start "$smoke_window"
[[ -z "$keys_window" ]] || keys_drive
wait "$window_pid" || true
[[ -s "$work/window/home.png" ]] || fail window "no screenshot of the home screen"
[[ -s "$work/keys/status" ]] || stop_wine
wait "$keys_pid" || true
keys_check

# Page changes and saves by the thousand: a collection that freed a dynamic method's code ended
# the program under wine after about 170 saves, before the build made none. The runtime lists the
# methods it compiles, and none may be a dynamic one.
long_run() {
    local dir="$work/long" i
    mkdir -p "$dir"
    {
        printf 'wait 25\nclick home-skins\nwait 1\n'
        for i in $(seq 0 499); do
            printf 'click skin-%d\nwait 0.5\nclick save\nwait 1\nclick s%d/back\nwait 0.5\n' $((i % 5 + 1)) $((i % 5 + 4))
        done
        printf 'quit\n'
    } >"$dir/long.txt"
    local status=0 began=$SECONDS
    (cd "$build" && DOTNET_JitDisasmSummary=1 DOTNET_JitStdOutFile="$(windows_path "$dir/compiled.txt")" \
        "$wine" ./addon-catalogue.exe --headless --script "$(windows_path "$dir/long.txt")" --consent zone=none \
        --ads fill=0 --data-dir "$(windows_path "$dir/data")" --pictures-dir "$(windows_path "$dir/pictures")" \
        --log-file "$(windows_path "$dir/log.txt")" >"$dir/stdout.txt" 2>"$dir/stderr.txt") || status=$?
    local saves
    saves="$(grep -c '^I Gallery: saved' "$dir/log.txt" 2>/dev/null || true)"
    if ((status != 0)); then
        fail long "exit status $status after $saves saves: $(grep -hv '^I ' "$dir/stdout.txt" "$dir/stderr.txt" | head -5)"
    elif [[ "$saves" != 500 ]]; then
        fail long "$saves saves of 500"
    elif grep -q '^E ' "$dir/log.txt"; then
        fail long "error lines in the log: $(grep '^E ' "$dir/log.txt" | head -3)"
    elif [[ ! -s "$dir/compiled.txt" ]] || grep -q '(dynamicClass)' "$dir/compiled.txt"; then
        fail long "dynamic methods were compiled: $(grep '(dynamicClass)' "$dir/compiled.txt" 2>/dev/null | head -3)"
    else
        echo "wine long run: 1,000 page changes and 500 saves in $((SECONDS - began)) s"
    fi
}

# The program file as Explorer and Task Manager see it: a windowed program (no console window of
# its own), whose version resource names the product, with a description and the version; and
# its --version still reaches the terminal it was started from.
program_file_check() {
    local exe="$1" offset subsystem key value
    offset="$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')"
    subsystem="$(od -An -tu2 -j$((offset + 92)) -N2 "$exe" | tr -d ' ')"
    ((subsystem == 2)) || fail program "the program file is not a windowed program (subsystem $subsystem)"
    for key in ProductName:"$title" FileDescription:"$title" Comments:'A catalogue*' ProductVersion:'[0-9]*.[0-9]*.[0-9]*'; do
        value="$(strings -el "$exe" | grep -x -A1 "${key%%:*}" | sed -n 2p)"
        # shellcheck disable=SC2053 # the expected values are patterns
        [[ "$value" == ${key#*:} ]] || fail program "the version resource's ${key%%:*} is \"$value\""
    done
    local version
    version="$(cd "$(dirname "$exe")" && "$wine" ./addon-catalogue.exe --version 2>&1 | tr -d '\r')"
    [[ "$version" == "${value%%+*}"* ]] || fail program "--version printed \"$version\", not the version resource's \"$value\""
}

# The installer as a user runs it, silently: the program, its Start-menu entry and its entry in
# the installed apps; the installed program starts to home; the uninstaller takes all of it away.
installer_run() {
    local dir="$work/installer"
    mkdir -p "$dir"
    local programs="$user_dir/AppData/Local/Programs/addon-catalogue"
    local programs_windows="$user_windows\\AppData\\Local\\Programs\\addon-catalogue"
    local shortcut="$user_dir/AppData/Roaming/Microsoft/Windows/Start Menu/Programs/$title.lnk"
    local key='HKCU\Software\Microsoft\Windows\CurrentVersion\Uninstall\addon-catalogue'
    # Each waits for every process of the prefix: the uninstaller goes on from a copy of itself.
    "$wine" "$(windows_path "$installer")" /S >"$dir/install.txt" 2>&1 || fail installer "exit status $? from the installer"
    "$wineserver" -w
    if [[ ! -f "$programs/addon-catalogue.exe" ]]; then
        fail installer "nothing installed into $programs"
        return
    fi
    local differing
    differing="$(cd "$build" && find . -type f | while read -r file; do cmp -s "$file" "$programs/$file" || echo "$file"; done)"
    [[ -z "$differing" ]] || fail installer "not installed as published: $(head -3 <<<"$differing")"
    [[ -s "$shortcut" ]] || fail installer "no Start-menu entry at $shortcut"
    "$wine" reg query "$key" >"$dir/key.txt" 2>&1 || fail installer "no entry in the installed apps ($key)"
    grep -q "DisplayName.*$title" "$dir/key.txt" || fail installer "the installed apps' entry is not named \"$title\""

    printf 'wait 25\ndump home.json\nquit\n' >"$dir/home.txt"
    "$wine" "$programs_windows\\addon-catalogue.exe" --headless --script "$(windows_path "$dir/home.txt")" \
        --consent zone=none >"$dir/stdout.txt" 2>&1 \
        || fail installer "the installed program exited with status $?: $(tail -3 "$dir/stdout.txt")"
    grep -A2 '"path": "controller/s2"' "$dir/home.json" 2>/dev/null | grep -q '"active": true' \
        || fail installer "the installed program did not start to home"

    "$wine" "$programs_windows\\uninstall.exe" /S >"$dir/uninstall.txt" 2>&1 || fail installer "exit status $? from the uninstaller"
    "$wineserver" -w
    [[ ! -e "$programs" ]] || fail installer "left behind in the programs folder: $(find "$programs" | head -3)"
    [[ ! -e "$shortcut" ]] || fail installer "the Start-menu entry is left behind"
    if "$wine" reg query "$key" >/dev/null 2>&1; then
        fail installer "the installed apps' entry is left behind"
    fi
    if grep -qi 'addon-catalogue' "$WINEPREFIX/user.reg"; then
        fail installer "left behind in the registry: $(grep -i 'addon-catalogue' "$WINEPREFIX/user.reg" | head -3)"
    fi
    echo "wine installer: installed, started to home, uninstalled"
}

program_file_check "$build/addon-catalogue.exe"
long_run
if [[ -n "$installer" ]]; then
    installer_run
fi

# A crash at the very end (a thread's, or once the status is set) can still leave a status of 0.
while IFS= read -r crash; do
    fail "${crash%%/*}" "crashed: $(grep -h -m1 '^wine: Unhandled' "$work/$crash")"
done < <(cd "$work" && grep -l -s '^wine: Unhandled' -- */stdout.txt */stderr.txt || true)

failures=$(wc -l <"$failed")
if ((failures > 0)); then
    echo "wine smoke: $failures failure(s)" >&2
    exit 1
fi
echo "wine smoke: passed (headless, shell, language, window, keys, long run${installer:+, installer}) in $((SECONDS - started)) s"
