#!/usr/bin/env bash
# The figures of the README's benchmark table in one run: builds the app, the raylib baselines and
# the benchmarks native (NativeAOT) into a folder of their own, starts a virtual display of its own
# whatever DISPLAY says, and runs each figure with RUNS runs (at least 15) of the app and of its
# baseline, side by side or interleaved, printing min / median / max and the ratio of the medians,
# each line with the machine's load averages (1, 5 and 15 minutes).
# Usage: bench/run.sh [RUNS]   (Debian packages xvfb, libgl1-mesa-dri, libglx-mesa0, clang, zlib1g-dev)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

runs="${1:-15}"
if ! [[ "$runs" =~ ^[0-9]+$ ]] || ((runs < 15)); then
    echo "usage: bench/run.sh [RUNS], RUNS at least 15" >&2
    exit 2
fi

work="$(mktemp -d)"
xvfb_pid=""
trap '[[ -z "$xvfb_pid" ]] || kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$work"' EXIT

native() {
    dotnet publish "$1" -r linux-x64 -c Release -p:PublishAot=true --self-contained \
        --artifacts-path "$PWD/artifacts/bench/$(basename "$1")" \
        -p:DebugType=none -p:StripSymbols=true -o "$work/$2" >"$work/$2.log" 2>&1 \
        || { cat "$work/$2.log" >&2; echo "bench/run.sh: the native build of $1 failed" >&2; exit 1; }
}
native src/Desktop app
native bench/RaylibBaseline baseline
native bench/Desktop.Bench bench
app="$work/app/addon-catalogue"
base="$work/baseline/raylib-baseline"
bench="$work/bench/AddonCatalogue.Desktop.Bench"

source scripts/smoke-checks.sh
own_display "$work"
echo "$(date -u '+%F %T') UTC, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"

"$bench" startup "$app" "$base" "$runs"
"$bench" close "$app" "$base" "$runs"
"$bench" rss "$app" "$base" packaging/smoke.txt "$runs"
"$bench" scrolling "$runs"
"$bench" still "$app" "$base" "$runs"
"$bench" copy 200 "$runs"
"$bench" saves "$runs"
"$bench" lists "$runs"
"$bench" journal "$runs"
