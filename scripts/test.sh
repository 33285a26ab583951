#!/usr/bin/env bash
# The one test command, for users and CI: builds and runs every test project in Release and, at the
# same time, publishes the native program and runs the end-to-end smoke check on it
# (scripts/publish.sh --check, which builds in folders of its own), and checks that the code is as
# `dotnet format` leaves it. Their output follows the tests'.
# Exits non-zero when the build, any test or the release check fails.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

results=TestResults/test-run
rm -rf "$results"
mkdir -p "$results"

# Nothing is to be written outside the clone and the temporary folder. The home folder is listed
# before and after (all but the package managers' own caches, and the clone when it lies within),
# and what changed is listed at the end; on CI's machine (ADDON_CATALOGUE_CI=1), where nothing
# else runs meanwhile, it fails the run. The GL driver's shader cache goes into the clone.
export XDG_CACHE_HOME="$PWD/TestResults/cache"
home_listing() {
    find "$HOME" -xdev \( -path "$PWD" -o -path "$HOME/.nuget" -o -path "$HOME/.dotnet" -o -path "$HOME/.npm" \
        -o -path "$HOME/.local/share/NuGet" \) -prune -o -type d -printf '%p/\n' -o -printf '%p\t%s\t%T@\n' 2>/dev/null | sort
}
home_listing >"$results/home-before.txt"

# The validators are installed once, and again when their pinned versions change, while the
# solution builds; the tests start only once both are done.
validators=tools/validators
npm_pid=
if [[ -f $validators/package.json && ( ! -d $validators/node_modules || $validators/package-lock.json -nt $validators/node_modules/.package-lock.json ) ]]; then
    npm ci --prefix "$validators" >"$results/npm.log" 2>&1 &
    npm_pid=$!
fi

release_options=(--check)
# Only CI's throwaway machine has the package installed system-wide.
ci="${ADDON_CATALOGUE_CI:-}"
[[ "$ci" != 1 ]] || release_options+=(--install-deb)
# A step that hangs (a program waiting in wine's debugger after a crash) fails the check in time.
(
    release=0
    timeout --kill-after=60 2400 bash scripts/publish.sh "${release_options[@]}" || release=$?
    ((release != 124)) || echo "scripts/publish.sh --check did not end within 40 minutes and was stopped"
    exit "$release"
) >"$results/release.log" 2>&1 &
release_pid=$!
format_pid=
trap 'kill "$release_pid" $npm_pid $format_pid 2>/dev/null; exit 130' INT TERM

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

# The code as `dotnet format` leaves it, checked on the build's restore while the tests run.
if ((status == 0)); then
    dotnet format AddonCatalogue.slnx --verify-no-changes --no-restore >"$results/format.log" 2>&1 &
    format_pid=$!
fi

if ((status == 0)); then
    dotnet test AddonCatalogue.slnx -c Release --no-build \
        --logger "console;verbosity=normal" \
        --logger trx \
        --results-directory "$results" || status=$?
fi

format=
if [[ -n $format_pid ]]; then
    format=0
    wait "$format_pid" || format=$?
fi
release=0
wait "$release_pid" || release=$?
trap - INT TERM
if [[ -n $format ]]; then
    echo "--- format (dotnet format --verify-no-changes) ---"
    if ((format == 0)); then echo "no changes"; else cat "$results/format.log"; fi
fi
echo "--- release check (scripts/publish.sh --check) ---"
cat "$results/release.log"

home_listing >"$results/home-after.txt"
outside="$(comm -13 "$results/home-before.txt" "$results/home-after.txt" | cut -f1)"
echo "--- written outside the clone, in $HOME ---"
echo "${outside:-nothing}"

# One closing line over all test projects, the format check, the release check and the home
# folder's listing, read from their result files.
shopt -s nullglob
trx=("$results"/*.trx)
if ((${#trx[@]} > 0)); then
    awk -v release="$release" -v format="$format" -v outside="${outside:+1}" -v ci="$ci" '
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
            if (format == "0") n["passed"]++; else if (format != "") n["failed"]++
            if (ci == 1) { if (outside == "") n["passed"]++; else n["failed"]++ }
            printf "%d passed, %d failed, %d skipped\n", n["passed"], n["failed"] + n["error"] + n["timeout"] + n["aborted"], n["notExecuted"]
        }
    ' "${trx[@]}"
fi

if ((status != 0)); then
    echo "the build or the tests failed (status $status); see the output above." >&2
fi
if [[ -n $format ]] && ((format != 0)); then
    echo "the code is not as dotnet format leaves it (listed above); run \`dotnet format AddonCatalogue.slnx\`." >&2
    status=1
fi
if [[ -n $outside && $ci == 1 ]]; then
    echo "the test command wrote into $HOME (listed above); tests write only inside the clone and the temporary folder." >&2
    status=1
elif [[ -n $outside ]]; then
    echo "written into $HOME while the tests ran (listed above): by the tests, or by another program meanwhile." >&2
fi
if ((release != 0)); then
    echo "the release check (scripts/publish.sh --check) failed with status $release; see its output above." >&2
    status=$release
fi

exit "$status"
