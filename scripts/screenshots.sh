#!/usr/bin/env bash
# Makes the README pictures with the program itself: the tour script of scripts/screenshots runs in
# a 540x960 window on a virtual display (Debian packages xvfb, xauth, libgl1-mesa-dri, libglx-mesa0),
# once in English and once in Arabic, and the main screens go into docs/screens.
#
#   scripts/screenshots.sh                 the README pictures, into docs/screens
#   scripts/screenshots.sh --review DIR [--size WxH] [OPTION...]
#                                          every screen of the tour in en, ru, es, pt and ar, into DIR/<lang>,
#                                          in a window of that size (1920x1080 shows the wide layout), with
#                                          the program's further options (--high-contrast, --text-size 200)
#
# pngquant (Debian package pngquant), when installed, makes the committed pictures smaller.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

review=""
size=540x960
extra=()
if [[ "${1:-}" == "--review" ]]; then
    review="${2:?--review needs a folder}"
    languages=(en ru es pt ar)
    shift 2
    if [[ "${1:-}" == "--size" ]]; then
        size="${2:?--size needs WxH}"
        shift 2
    fi
    extra=("$@")
elif [[ $# -gt 0 ]]; then
    echo "usage: $0 [--review DIR]" >&2
    exit 2
else
    languages=(en ar)
fi

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
program=src/Desktop/bin/Release/net10.0/addon-catalogue.dll
tour=scripts/screenshots/tour.txt
options=$(sed -n 's/^# options://p' "$tour")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One window per language, each on a display of its own, all at once.
pids=()
for lang in "${languages[@]}"; do
    mkdir -p "$work/$lang"
    cp "$tour" "$work/$lang/tour.txt"
    # shellcheck disable=SC2086 # the options are words
    xvfb-run -a -s "-screen 0 2600x1500x24" dotnet "$program" --size "$size" --lang "$lang" \
        --data-dir "$work/$lang/data" --pictures-dir "$work/$lang/pictures" $options "${extra[@]}" \
        --script "$work/$lang/tour.txt" >"$work/$lang/log.txt" 2>&1 &
    pids+=($!)
done

status=0
for i in "${!pids[@]}"; do
    if ! wait "${pids[$i]}"; then
        echo "the ${languages[$i]} tour failed:" >&2
        tail -n 20 "$work/${languages[$i]}/log.txt" >&2
        status=1
    fi
done
((status == 0)) || exit "$status"

if [[ -n "$review" ]]; then
    for lang in "${languages[@]}"; do
        mkdir -p "$review/$lang"
        cp "$work/$lang"/shots/* "$review/$lang/"
    done
    echo "screens of ${languages[*]} in $review"
    exit 0
fi

out=docs/screens
mkdir -p "$out"
picture() { # picture LANG SHOT NAME
    if command -v pngquant >/dev/null 2>&1; then
        pngquant --force --quality 70-95 --speed 1 --strip --output "$out/$3.png" "$work/$1/shots/$2.png"
    else
        cp "$work/$1/shots/$2.png" "$out/$3.png"
    fi
}
picture en home home
picture en addons addon-list
picture ar addon-page addon-page-arabic
picture en gate download-gate
picture en progress download-progress
picture en skin-page skin-page
picture en consent consent
picture en rating rating-prompt
picture ar home home-arabic
picture en ready download-ready
picture en guide install-guide
picture ar guide install-guide-arabic
du -ch "$out"/*.png | tail -n 1
