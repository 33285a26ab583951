#!/usr/bin/env bash
# The one test command, for users and CI: builds and runs every test project in Release and, at the
# same time, publishes the native program and runs the end-to-end smoke check on it
# (scripts/publish.sh --check, which builds in folders of its own). Its output follows the tests'.
# Exits non-zero when the build, any test or the release check fails.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

# The validators are installed once, and again when their pinned versions change.
validators=tools/validators
if [[ -f $validators/package.json && ( ! -d $validators/node_modules || $validators/package-lock.json -nt $validators/node_modules/.package-lock.json ) ]]; then
    npm ci --prefix "$validators"
fi

results=TestResults/test-run
rm -rf "$results"

mkdir -p "$results"
bash scripts/publish.sh --check >"$results/release.log" 2>&1 &
release_pid=$!
trap 'kill "$release_pid" 2>/dev/null; exit 130' INT TERM

status=0
dotnet test AddonCatalogue.slnx -c Release \
    --logger "console;verbosity=normal" \
    --logger trx \
    --results-directory "$results" || status=$?

release=0
wait "$release_pid" || release=$?
trap - INT TERM
echo "--- release check (scripts/publish.sh --check) ---"
cat "$results/release.log"

# One closing line over all test projects and the release check, read from their result files.
shopt -s nullglob
trx=("$results"/*.trx)
if ((${#trx[@]} > 0)); then
    awk -v release="$release" '
        /<Counters / {
            for (i = 1; i <= NF; i++) {
                if (split($i, kv, "=") == 2) {
                    gsub(/[^0-9]/, "", kv[2])
                    n[kv[1]] += kv[2]
                }
            }
        }
        END {
            if (release == 0) n["passed"]++; else n["failed"]++
            printf "%d passed, %d failed, %d skipped\n", n["passed"], n["failed"] + n["error"] + n["timeout"] + n["aborted"], n["notExecuted"]
        }
    ' "${trx[@]}"
fi

if ((status != 0)); then
    echo "dotnet test exited with status $status; see the build and test output above." >&2
fi
if ((release != 0)); then
    echo "the release check (scripts/publish.sh --check) failed with status $release; see its output above." >&2
    status=$release
fi

exit "$status"
