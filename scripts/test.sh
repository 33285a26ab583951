#!/usr/bin/env bash
# The one test command, for users and CI: builds and runs every test project in Release.
# Exits non-zero when the build or any test fails.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [[ -f tools/validators/package.json && ! -d tools/validators/node_modules ]]; then
    npm ci --prefix tools/validators
fi

results=TestResults/test-run
rm -rf "$results"

status=0
dotnet test AddonCatalogue.slnx -c Release \
    --logger "console;verbosity=normal" \
    --logger trx \
    --results-directory "$results" || status=$?

# One closing line over all test projects, read from their result files.
shopt -s nullglob
trx=("$results"/*.trx)
if ((${#trx[@]} > 0)); then
    awk '
        /<Counters / {
            for (i = 1; i <= NF; i++) {
                if (split($i, kv, "=") == 2) {
                    gsub(/[^0-9]/, "", kv[2])
                    n[kv[1]] += kv[2]
                }
            }
        }
        END { printf "%d passed, %d failed, %d skipped\n", n["passed"], n["failed"] + n["error"] + n["timeout"] + n["aborted"], n["notExecuted"] }
    ' "${trx[@]}"
fi

if ((status != 0)); then
    echo "dotnet test exited with status $status; see the build and test output above." >&2
fi

exit "$status"
