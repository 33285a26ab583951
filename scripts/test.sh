#!/usr/bin/env bash
# The one test command, for users and CI: builds and runs every test project in Release and, at the
# same time, publishes the native program and runs the end-to-end smoke check on it
# (scripts/publish.sh --check, which builds in folders of its own). Its output follows the tests'.
# Exits non-zero when the build, any test or the release check fails.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

results=TestResults/test-run
rm -rf "$results"
mkdir -p "$results"

# The validators are installed once, and again when their pinned versions change, while the
# solution builds; the tests start only once both are done.
validators=tools/validators
npm_pid=
if [[ -f $validators/package.json && ( ! -d $validators/node_modules || $validators/package-lock.json -nt $validators/node_modules/.package-lock.json ) ]]; then
    npm ci --prefix "$validators" >"$results/npm.log" 2>&1 &
    npm_pid=$!
fi

bash scripts/publish.sh --check >"$results/release.log" 2>&1 &
release_pid=$!
trap 'kill "$release_pid" $npm_pid 2>/dev/null; exit 130' INT TERM

status=0
dotnet build AddonCatalogue.slnx -c Release || status=$?
if [[ -n $npm_pid ]]; then
    npm=0
    wait "$npm_pid" || npm=$?
    npm_pid=
    cat "$results/npm.log"
    if ((npm != 0)); then
        echo "the validators could not be installed (npm ci --prefix $validators); see its output above." >&2
        status=$npm
    fi
fi

if ((status == 0)); then
    dotnet test AddonCatalogue.slnx -c Release --no-build \
        --logger "console;verbosity=normal" \
        --logger trx \
        --results-directory "$results" || status=$?
fi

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
    echo "the build or the tests failed (status $status); see the output above." >&2
fi
if ((release != 0)); then
    echo "the release check (scripts/publish.sh --check) failed with status $release; see its output above." >&2
    status=$release
fi

exit "$status"
