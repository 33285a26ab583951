#!/usr/bin/env bash
# The soak's long form: 20 seeds x 5,000 random actions each, in Release, with a line of figures
# per seed and their totals. Other sizes: scripts/soak.sh SEEDS ACTIONS [FIRST_SEED].
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

report="$PWD/TestResults/soak/long-form.txt"
mkdir -p "$(dirname "$report")"
: > "$report"

status=0
SOAK_SEEDS="${1:-20}" SOAK_ACTIONS="${2:-5000}" SOAK_FIRST_SEED="${3:-1}" SOAK_REPORT="$report" \
    dotnet test tests/Soak.Tests -c Release \
    --filter "FullyQualifiedName~SoakTests.Random_actions" \
    --logger "console;verbosity=normal" || status=$?

sort -t: -k1,1V "$report"
awk -F', ' '
    {
        split($1, head, " "); actions += head[3]
        for (i = 2; i <= NF; i++) {
            split($i, f, " ")
            if ($i ~ / launches$/) launches += f[1]
            if ($i ~ / s simulated$/) simulated += f[1]
            if ($i ~ / frames$/) frames += f[1]
            if ($i ~ / checks$/) checks += f[1]
            if ($i ~ / s wall/) wall += f[1]
            if ($i ~ /FAILED/) failed++
        }
        seeds++
    }
    END {
        printf "total: %d seeds, %d actions, %d launches, %.0f s simulated (%.1f h), %d frames, %d invariant checks, %.1f s wall, %d failing seeds\n",
            seeds, actions, launches, simulated, simulated / 3600, frames, checks, wall, failed
    }
' "$report"
exit "$status"
