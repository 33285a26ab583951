#!/usr/bin/env bash
# Writes the README's pictures of the 3D previews into docs/previews: the tour
# scripts/screenshots/previews.txt in a 540 x 960 window on a virtual display, with motion reduced,
# each shot cut down to the model's rect (ImageMagick's convert) and made smaller with pngquant
# when it is installed.
set -euo pipefail
repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
cp "$repo/scripts/screenshots/previews.txt" "$work/"
xvfb-run -a -s "-screen 0 1280x1024x24" bash "$repo/scripts/run.sh" --script "$work/previews.txt" --fast-clock \
    --reduced-motion --consent zone=none --ads fill=0 --size 540x960 \
    --data-dir "$work/data" --pictures-dir "$work/pictures" >/dev/null
out="$repo/docs/previews"
rm -rf "$out"
mkdir -p "$out"
for shot in "$work"/previews/*.png; do
    name="$(basename "$shot")"
    # The skin pages' model and the add-on page's, in window pixels (half the canvas).
    case "$name" in
        skin-*) crop=210x385+165+162 ;;
        *) crop=480x155+30+155 ;;
    esac
    convert "$shot" -crop "$crop" +repage "$out/$name"
    if command -v pngquant >/dev/null; then
        pngquant --force --skip-if-larger --output "$out/$name" "$out/$name" || true
    fi
done
echo "wrote $(ls "$out" | wc -l) pictures into docs/previews"
