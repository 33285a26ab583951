# Shared by publish.sh and wine-smoke.sh, which source it after setting smoke (packaging/smoke.txt)
# and packaged (assets/packaged) and defining fail LABEL MESSAGE.

# True once the file is there, false after the seconds given.
await_file() {
    local _
    for _ in $(seq $(($2 * 10))); do
        [[ -s "$1" ]] && return 0
        sleep 0.1
    done
    return 1
}

# A virtual display of the run's own, whatever DISPLAY says, so that no window or synthetic key of
# the checks reaches the user's desktop: Xvfb, given the folder for its files, takes a free display
# number itself and writes it out, so runs side by side never collide. Sets xvfb_pid for the caller
# to stop.
own_display() {
    local dir="$1"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$dir/display" >"$dir/xvfb.log" 2>&1 &
    xvfb_pid=$!
    if ! await_file "$dir/display" 10; then
        echo "$(basename "$0"): Xvfb did not start: $(cat "$dir/xvfb.log")" >&2
        exit 1
    fi
    export DISPLAY=":$(tr -d '[:space:]' <"$dir/display")"
    unset WAYLAND_DISPLAY
}

# The smoke script for one run, given its folder and the program's arguments: in a window, the
# screenshots that the script marks are taken.
smoke_script() {
    local dir="$1"
    shift
    if [[ " $* " == *" --headless "* ]]; then
        echo "$smoke"
    else
        sed 's/^# screenshot: \(.*\)$/screenshot \1/' "$smoke" >"$dir/smoke.txt"
        echo "$dir/smoke.txt"
    fi
}

# What every smoke run leaves behind: the skin in the gallery as packaged, the consent decision
# kept, no temporary files and no error lines in the log.
smoke_outcome() {
    local label="$1" data="$2" pictures="$3" log="$4"
    if ! cmp -s "$pictures/Skins Minecraft/bronalnsk1.png" "$packaged/bronalnsk1.png"; then
        fail "$label" "the skin is not in the gallery as packaged: $(find "$pictures" -type f 2>/dev/null | tr '\n' ' ')"
    fi
    if [[ ! -s "$data/consent.json" ]]; then
        fail "$label" "the consent decision was not kept"
    fi
    if [[ -n "$(find "$data" "$pictures" -name '*.tmp' 2>/dev/null)" ]]; then
        fail "$label" "temporary files were left behind"
    fi
    if grep -q '^E ' "$log"; then
        fail "$label" "error lines in the log: $(grep '^E ' "$log" | head -3)"
    fi
}
