#!/usr/bin/env bash
# Makes the README pictures with the program itself: the tour script of scripts/screenshots runs in
# windows on virtual displays (Debian packages xvfb, xauth, libgl1-mesa-dri, libglx-mesa0): 540x960
# and 1920x1080, in English and in Arabic, and in high contrast, and the main screens go into docs/screens.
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
# Each run: a name (its folder), the language, the window's size and further options.
names=() langs=() sizes=() options_of=()
run() { names+=("$1") langs+=("$2") sizes+=("$3") options_of+=("${4:-}"); }
if [[ "${1:-}" == "--review" ]]; then
    review="${2:?--review needs a folder}"
    shift 2
    if [[ "${1:-}" == "--size" ]]; then
        size="${2:?--size needs WxH}"
        shift 2
    fi
    extra=("$@")
    for lang in en ru es pt ar; do
        run "$lang" "$lang" "$size" "${extra[*]}"
    done
elif [[ $# -gt 0 ]]; then
    echo "usage: $0 [--review DIR [--size WxH] [OPTION...]]" >&2
    exit 2
else
    run en en 540x960
    run ar ar 540x960
    run wide en 1920x1080
    run wide-ar ar 1920x1080
    run contrast en 540x960 --high-contrast
    run contrast-wide en 1920x1080 --high-contrast
fi

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
program=src/Desktop/bin/Release/net10.0/addon-catalogue.dll
tour=scripts/screenshots/tour.txt
options=$(sed -n 's/^# options://p' "$tour")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One window per run, each on a display of its own, all at once.
pids=()
for i in "${!names[@]}"; do
    name=${names[$i]}
    mkdir -p "$work/$name"
    cp "$tour" "$work/$name/tour.txt"
    # shellcheck disable=SC2086 # the options are words
    xvfb-run -a -s "-screen 0 2600x1500x24" dotnet "$program" --size "${sizes[$i]}" --lang "${langs[$i]}" \
        --data-dir "$work/$name/data" --pictures-dir "$work/$name/pictures" $options ${options_of[$i]} \
        --script "$work/$name/tour.txt" >"$work/$name/log.txt" 2>&1 &
    pids+=($!)
done

status=0
for i in "${!pids[@]}"; do
    if ! wait "${pids[$i]}"; then
        echo "the ${names[$i]} tour failed:" >&2
        tail -n 20 "$work/${names[$i]}/log.txt" >&2
        status=1
    fi
done
((status == 0)) || exit "$status"

if [[ -n "$review" ]]; then
    for name in "${names[@]}"; do
        mkdir -p "$review/$name"
        cp "$work/$name"/shots/* "$review/$name/"
    done
    echo "screens of ${names[*]} in $review"
    exit 0
fi

out=docs/screens
mkdir -p "$out"
picture() { # picture RUN SHOT NAME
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
picture wide home wide-home
picture wide addon-page wide-addon-page
picture wide-ar addon-page wide-addon-page-arabic
picture wide skin-page wide-skin-page
picture wide gate wide-download-gate
picture contrast home high-contrast-home
picture contrast-wide addon-page high-contrast-wide-addon-page
du -ch "$out"/*.png | tail -n 1
