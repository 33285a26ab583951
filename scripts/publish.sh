#!/usr/bin/env bash
# Publishes the program self-contained and native (NativeAOT) for linux-x64 into publish/linux-x64:
# the program, its native libraries, assets/ (fonts, pictures, packaged files), the .desktop entry
# and install.sh, and packs it as publish/addon-catalogue_VERSION_amd64.deb (packaging/build-deb.sh,
# dpkg-deb only). With --windows it publishes the win-x64 build instead: self-contained, trimmed
# and ReadyToRun, into publish/win-x64, publish/addon-catalogue-win-x64.zip and the installer
# publish/addon-catalogue-VERSION-setup.exe (packaging/windows/build-installer.sh). With --check it
# publishes both and then runs packaging/smoke.txt on the published program headless and in a
# window (under an Xvfb of its own, whatever DISPLAY says), installs it into a temporary prefix, runs
# the installed launcher, and uninstalls it again; it checks the .deb with lintian and its menu
# entry and metainfo with desktop-file-validate and appstream-util. With --install-deb (as root)
# it also installs the .deb system-wide with apt-get, runs the smoke through the launcher on PATH
# and purges the package. Meanwhile the Windows build runs the smoke under wine
# (scripts/wine-smoke.sh), and its home screen is compared with the Linux one.
# Usage: scripts/publish.sh [--windows] [--check] [--install-deb] [--no-publish]
#   (Debian packages clang and zlib1g-dev for linux-x64; zip and nsis for win-x64; wine64 for its check;
#   lintian, desktop-file-utils and appstream-util for the package's check)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

check=0
install_deb=0
publish=1
linux=1
windows=0
for arg in "$@"; do
    case "$arg" in
        --check) check=1 ;;
        --install-deb) install_deb=1 ;;
        --no-publish) publish=0 ;;
        --windows) windows=1 ;;
        *) echo "usage: scripts/publish.sh [--windows] [--check] [--install-deb] [--no-publish]" >&2; exit 2 ;;
    esac
done
if ((windows && !check)); then
    linux=0
fi
((!check)) || windows=1

out=publish/linux-x64
app="$out/addon-catalogue"
win_out=publish/win-x64
win_zip=publish/addon-catalogue-win-x64.zip

work=""
xvfb_pid=""
prefix_pid=""
wine_pid=""
cleanup() {
    local pid
    for pid in "$prefix_pid" "$wine_pid" "$xvfb_pid"; do
        [[ -z "$pid" ]] || kill "$pid" 2>/dev/null || true
    done
    [[ -z "$work" ]] || rm -rf "$work"
}
trap cleanup EXIT

# The check's wine prefix is made while the builds are published.
if ((check)); then
    work="$(mktemp -d)"
    bash scripts/wine-smoke.sh --prefix "$work/wine" >"$work/wine-prefix.log" 2>&1 &
    prefix_pid=$!
fi

# Each build in folders of its own, so that the two can run at once, and while the tests build theirs.
publish_windows() {
    rm -rf "$win_out" "$win_zip" publish/addon-catalogue-*-setup.exe
    dotnet publish src/Desktop -r win-x64 -c Release --self-contained -p:PublishTrimmed=true \
        --artifacts-path "$PWD/artifacts/release/win-x64" \
        -p:PublishReadyToRun=true -p:DebugType=none -p:CopyOutputSymbolsToPublishDirectory=false \
        -o "$win_out"
    # The native libraries' debug symbols (over 100 MB) are of no use to players.
    rm -f "$win_out"/*.pdb
    staging="$(mktemp -d)"
    cp -r "$win_out" "$staging/addon-catalogue"
    (cd "$staging" && zip -qr -X "$OLDPWD/$win_zip" addon-catalogue)
    rm -rf "$staging"
    echo "published to $win_out ($(du -sh "$win_out" | cut -f1)) and $win_zip ($(du -h "$win_zip" | cut -f1))"
    local setup
    setup="$(bash packaging/windows/build-installer.sh "$win_out" publish)"
    echo "packed $setup ($(du -h "$setup" | cut -f1))"
}

publish_linux() {
    rm -rf "$out"
    dotnet publish src/Desktop -r linux-x64 -c Release -p:PublishAot=true --self-contained \
        --artifacts-path "$PWD/artifacts/release/linux-x64" \
        -p:DebugType=none -p:StripSymbols=true -p:CopyOutputSymbolsToPublishDirectory=false \
        -o "$out"
    install -m 644 packaging/addon-catalogue.desktop "$out/addon-catalogue.desktop"
    install -m 755 packaging/install.sh "$out/install.sh"
    echo "published to $out ($(du -sh "$out" | cut -f1))"
    rm -f publish/addon-catalogue_*_amd64.deb
    local deb
    deb="$(bash packaging/build-deb.sh "$out" publish)"
    echo "packed $deb ($(du -h "$deb" | cut -f1))"
}

if ((publish && windows)); then
    for tool in zip:zip makensis:nsis; do
        if ! command -v "${tool%%:*}" >/dev/null 2>&1; then
            echo "publish.sh: '${tool%%:*}' is missing; the Windows build is packed with the Debian package ${tool#*:}" >&2
            exit 1
        fi
    done
fi
if ((publish && linux)); then
    for tool in clang objcopy; do
        if ! command -v "$tool" >/dev/null 2>&1; then
            echo "publish.sh: '$tool' is missing; a native build needs the Debian packages clang and zlib1g-dev" >&2
            exit 1
        fi
    done
    if [[ ! -e /usr/include/zlib.h ]]; then
        echo "publish.sh: zlib.h is missing; a native build needs the Debian package zlib1g-dev" >&2
        exit 1
    fi
fi

if ((publish && windows && linux)); then
    # Both as background jobs, so that each stops at its first failing step (set -e holds there).
    logs="$(mktemp -d)"
    publish_linux >"$logs/linux" 2>&1 &
    linux_pid=$!
    publish_windows >"$logs/windows" 2>&1 &
    win_pid=$!
    linux_status=0
    wait "$linux_pid" || linux_status=$?
    win_status=0
    wait "$win_pid" || win_status=$?
    cat "$logs/linux" "$logs/windows"
    rm -rf "$logs"
    ((linux_status == 0)) || { echo "publish.sh: the linux-x64 build failed" >&2; exit 1; }
    ((win_status == 0)) || { echo "publish.sh: the win-x64 build failed" >&2; exit 1; }
elif ((publish && windows)); then
    publish_windows
elif ((publish && linux)); then
    publish_linux
fi

((check)) || exit 0

if [[ ! -x "$app" ]]; then
    echo "publish.sh: no published program at $app" >&2
    exit 1
fi
if [[ ! -s "$win_zip" ]]; then
    echo "publish.sh: no published Windows build at $win_zip" >&2
    exit 1
fi
win_setup="$(ls publish/addon-catalogue-*-setup.exe 2>/dev/null | head -1)"
if [[ -z "$win_setup" ]]; then
    echo "publish.sh: no Windows installer in publish/" >&2
    exit 1
fi

smoke="$PWD/packaging/smoke.txt"
packaged="$PWD/assets/packaged"
source scripts/smoke-checks.sh
failures=0

fail() {
    echo "FAIL ($1): $2" >&2
    failures=$((failures + 1))
}

# One run of the smoke script: the program, a label, and extra arguments (--headless or none).
smoke_run() {
    local program="$1" label="$2"
    shift 2
    local dir="$work/$label"
    mkdir -p "$dir"
    printf '#!/bin/sh\nprintf "%%s\\n" "$@" >> "%s/opened.txt"\n' "$dir" >"$dir/opener"
    chmod +x "$dir/opener"
    local script
    script="$(smoke_script "$dir" "$@")"

    local status=0
    "$program" "$@" --script "$script" --data-dir "$dir/data" --pictures-dir "$dir/pictures" \
        --consent zone=gdpr --ads video=1 --opener "$dir/opener" --log-file "$dir/log.txt" \
        >"$dir/stdout.txt" 2>"$dir/stderr.txt" || status=$?
    if ((status != 0)); then
        fail "$label" "exit status $status: $(cat "$dir/stderr.txt")"
        return
    fi

    # The opener is started and not waited for.
    await_file "$dir/opened.txt" 5 || true
    local handed="$dir/data/dfxefcrat.mcaddon"
    if [[ "$(cat "$dir/opened.txt" 2>/dev/null)" != "$handed" ]]; then
        fail "$label" "the opener was handed '$(cat "$dir/opened.txt" 2>/dev/null)', not $handed"
    elif ! cmp -s "$handed" "$packaged/dfxefcrat.mcaddon"; then
        fail "$label" "the archive in the data folder differs from the packaged one"
    fi

    smoke_outcome "$label" "$dir/data" "$dir/pictures" "$dir/log.txt"
    echo "smoke $label: done"
}

own_display "$work"

# The Windows build, as unzipped by a user, runs under wine meanwhile.
unzip -q "$win_zip" -d "$work/wine"
wait "$prefix_pid" || true
prefix_pid=""
cat "$work/wine-prefix.log"
bash scripts/wine-smoke.sh "$work/wine/addon-catalogue" "$work/wine" "$win_setup" >"$work/wine.log" 2>&1 &
wine_pid=$!

# The window's class is the one the menu entry names, so that docks group the two. (The wine run's
# windows bear the same title, with their own class.)
wm_class_watch() {
    local want _ window class
    want="$(sed -n 's/^StartupWMClass=//p' packaging/addon-catalogue.desktop)"
    for _ in $(seq 300); do
        for window in $(xdotool search --name "^Add-ons for Minecraft\$" 2>/dev/null); do
            class="$(xprop -id "$window" WM_CLASS 2>/dev/null)"
            [[ "$class" != *'"addon-catalogue.exe"'* && "$class" == *=* ]] || continue
            [[ "$class" == *", \"$want\"" ]] || echo "the window's class is ${class#*= }, its menu entry names \"$want\""
            return
        done
        sleep 0.1
    done
    echo "no window of ours came up within 30 s"
}

smoke_run "$app" headless --headless
wm_class_watch >"$work/wm-class.txt" &
wm_class_pid=$!
smoke_run "$app" window --fast-clock
wait "$wm_class_pid" || true
[[ ! -s "$work/wm-class.txt" ]] || fail window "$(cat "$work/wm-class.txt")"

# Install into a temporary prefix, run the launcher, uninstall.
prefix="$work/prefix"
bash "$out/install.sh" "$prefix" >/dev/null
launcher="$prefix/bin/addon-catalogue"
entry="$prefix/share/applications/addon-catalogue.desktop"
[[ -L "$launcher" ]] || fail install "no launcher at $launcher"
grep -qx "Exec=$launcher" "$entry" || fail install "the .desktop entry does not start $launcher"
[[ -s "$prefix/share/icons/hicolor/256x256/apps/addon-catalogue.png" ]] || fail install "no icon"
if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$entry" || fail install "the .desktop entry does not validate"
fi
smoke_run "$launcher" installed --headless
bash "$out/install.sh" --uninstall "$prefix" >/dev/null
left="$(find "$prefix" -type f -o -type l)"
[[ -z "$left" ]] || fail uninstall "left behind: $left"

# The package as a packager checks it: lintian's errors (overrides give their reasons), its menu
# entry and its software-centre metainfo.
package_lint() {
    local deb="$1" tool
    for tool in lintian:lintian desktop-file-validate:desktop-file-utils appstream-util:appstream-util; do
        if ! command -v "${tool%%:*}" >/dev/null 2>&1; then
            fail package "'${tool%%:*}' is missing; the package's check needs the Debian package ${tool#*:}"
            return
        fi
    done
    local root="$work/deb-root"
    mkdir -p "$root"
    dpkg-deb -x "$deb" "$root"
    desktop-file-validate "$root/usr/share/applications/addon-catalogue.desktop" \
        || fail package "the .desktop entry does not validate"
    appstream-util validate --nonet "$root"/usr/share/metainfo/*.metainfo.xml >"$work/appstream.log" 2>&1 \
        || fail package "the metainfo does not validate: $(cat "$work/appstream.log")"
    local errors
    errors="$(lintian --tag-display-limit 0 "$deb" 2>&1 | grep '^E: ' || true)"
    [[ -z "$errors" ]] || fail package "lintian: $errors"
    echo "package: lintian, desktop-file-validate and appstream-util passed"
}

# The Debian package as a user installs it: apt-get brings what it depends on, the launcher on PATH
# runs the smoke, and a purge leaves none of its files. Checkouts on one machine take turns.
deb_check() {
    local deb
    deb="$(ls publish/addon-catalogue_*_amd64.deb 2>/dev/null | head -1)"
    if [[ -z "$deb" ]]; then
        fail deb "no package in publish/"
        return
    fi
    package_lint "$deb"
    if ((!install_deb)); then
        echo "deb: not installed system-wide (only with --install-deb)"
        return
    fi
    if ((EUID != 0)); then
        fail deb "--install-deb needs root"
        return
    fi

    exec 9>/tmp/addon-catalogue-deb.lock
    flock 9
    if dpkg-query -W -f='${Status}' addon-catalogue 2>/dev/null | grep -q 'ok installed'; then
        echo "deb: not installed, addon-catalogue is installed on this machine and is left as it is"
        flock -u 9
        return
    fi
    if ! DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends -o DPkg::Lock::Timeout=300 "$PWD/$deb" >"$work/deb-install.log" 2>&1; then
        fail deb "apt-get install $deb: $(tail -5 "$work/deb-install.log")"
        flock -u 9
        return
    fi

    local files
    files="$(dpkg-query -L addon-catalogue)"
    [[ "$(command -v addon-catalogue)" == /usr/bin/addon-catalogue ]] || fail deb "no launcher on PATH"
    [[ -s /usr/share/applications/addon-catalogue.desktop ]] || fail deb "no .desktop entry"
    for size in 16 32 64 128 256 512; do
        [[ -s "/usr/share/icons/hicolor/${size}x${size}/apps/addon-catalogue.png" ]] || fail deb "no ${size}x${size} icon"
    done
    if command -v desktop-file-validate >/dev/null 2>&1; then
        desktop-file-validate /usr/share/applications/addon-catalogue.desktop || fail deb "the .desktop entry does not validate"
    fi
    # Headless: a window opening now would take the keyboard from the wine run's window.
    smoke_run addon-catalogue deb --headless

    if ! DEBIAN_FRONTEND=noninteractive apt-get purge -y -q -o DPkg::Lock::Timeout=300 addon-catalogue >"$work/deb-purge.log" 2>&1; then
        fail deb "apt-get purge: $(tail -5 "$work/deb-purge.log")"
    fi
    if dpkg-query -W -f='${Status}' addon-catalogue 2>/dev/null | grep -q 'installed'; then
        fail deb "still known to dpkg after the purge"
    fi
    local left
    left="$(while read -r file; do [[ -d "$file" || ! -e "$file" ]] || echo "$file"; done <<<"$files")"
    [[ -z "$left" ]] || fail deb "left behind after the purge: $(head -3 <<<"$left")"
    [[ ! -e /usr/lib/addon-catalogue ]] || fail deb "left behind after the purge: /usr/lib/addon-catalogue"
    flock -u 9
    echo "deb: installed, smoke through the launcher, purged"
}
deb_check

wine_status=0
wait "$wine_pid" || wine_status=$?
wine_pid=""
cat "$work/wine.log"
((wine_status == 0)) || fail wine "scripts/wine-smoke.sh exited with status $wine_status"
if [[ -s "$work/window/home.png" && -s "$work/wine/window/home.png" ]]; then
    echo -n "home screen, Windows against Linux: "
    # The SDK builds a file-based program under the user's data folder; this one builds in the clone.
    mkdir -p artifacts/compare-shots
    XDG_DATA_HOME="$PWD/artifacts/compare-shots" dotnet run scripts/compare-shots.cs -- "$work/window/home.png" "$work/wine/window/home.png" \
        || fail wine "the home screen under wine does not look like the one on Linux"
else
    fail wine "a screenshot of the home screen is missing"
fi

if ((failures > 0)); then
    echo "publish check: $failures failure(s)" >&2
    exit 1
fi
echo "publish check: passed (headless, window, installed launcher, uninstall, package lint, .deb; Windows under wine: headless, shell, language, window, keys, long run, installer)"
