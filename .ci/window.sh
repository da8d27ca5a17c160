# The hand and the eye of .ci/play: a private X display, the real program on it, and ways to press and to look.
# Places are given in the game's own units, on 1920×1080. Set KEEP=DIR to keep the pictures and the data folder.

work=${KEEP:-$(mktemp -d)}
mkdir -p "$work"
program=(dotnet src/Orbelle.Desktop/bin/Release/net10.0/Orbelle.Desktop.dll --data "$work/data")
everything=1920x1080+0+0
game='' window='' log='' shots=0

clean_up() {
    kill $(jobs -p) 2>/dev/null || true
    wait
    [[ -n ${KEEP:-} ]] || rm -rf "$work"
}
trap clean_up EXIT

fail() {
    echo "FAILED: $1" >&2
    cat "$work/output.txt" "$log" >&2 2>/dev/null || true
    exit 1
}

# eventually WHAT COMMAND...: fails the run unless the command succeeds within 30 seconds.
eventually() {
    local what=$1 deadline=$((SECONDS + 30))
    shift
    until "$@"; do
        ((SECONDS < deadline)) || fail "$what"
        sleep 0.1
    done
    echo "ok: $what"
}

start_display() {
    Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$work/display" 2>"$work/xvfb.txt" &
    eventually "the display starts" test -s "$work/display"
    export DISPLAY=":$(<"$work/display")"
    unset WAYLAND_DISPLAY
}

# A window's title ends in the name of its profile, if it was given one.
find_window() { window=$(xdotool search --onlyvisible --name "^Orbelle.*$1"); }

# start_game [PROFILE]: the verbs then act on this window.
start_game() {
    log=$work/data/profiles/${1:-default}/log.txt
    rm -f "$log"
    "${program[@]}" ${1:+--profile "$1"} >>"$work/output.txt" 2>&1 &
    game=$!
    eventually "the first frame is shown" logged 'first frame'
    eventually "the window opens" find_window "${1:-}"
    xdotool windowmove --sync "$window" 0 0 windowfocus --sync "$window"
}

game_ended() { ! kill -0 "$game" 2>/dev/null; }

close_game() {
    kill "$game"
    eventually "the game closes" game_ended
    wait "$game" || fail "the game closed with exit code $?"
    ! logged '\[(Error|Critical)\]' || fail "the log holds an error"
}

logged() { grep -qE "$1" "$log" 2>/dev/null; }

# refuses WHAT COMMAND...: the command must fail, with one line that matches WHAT.
refuses() {
    local what=$1 said
    shift
    ! said=$(timeout 30 "$@" 2>&1) || fail "it started in spite of: $what"
    [[ $said == *"$what"* && $said != *$'\n'* ]] || fail "expected one line about '$what', but got: $said"
    echo "ok: $said"
}

resize() { xdotool windowsize --sync "$window" "$1" "$2"; }

click() {
    local WINDOW X Y WIDTH HEIGHT SCREEN
    eval "$(xdotool getwindowgeometry --shell "$window")"
    xdotool mousemove --window "$window" $(($1 * WIDTH / 1920)) $(($2 * HEIGHT / 1080)) click 1
}

press() { xdotool key --delay 60 "$@"; }

write() { xdotool type --delay 60 "$1"; }

# look FILE: a picture of the window, scaled to the game's units.
look() { import -silent -window "$window" -resize '1920x1080!' "$1"; }

# shows X Y RRGGBB: whether that place has that colour.
shows() {
    look "$work/now.ppm"
    [[ $(convert "$work/now.ppm" -depth 8 -format "%[hex:p{$1,$2}]" info:) == "$3" ]]
}

# changed AREA: whether a fiftieth of the area (WxH+X+Y) differs from the picture taken before.
changed() {
    look "$work/now.ppm"
    [[ $(convert "$work/before.ppm" "$work/now.ppm" -crop "$1" +repage -compose difference -composite \
        -threshold 10% -format '%[fx:mean > 0.02]' info:) == 1 ]]
}

# answers WHAT AREA COMMAND...: runs the command, such as a click, and fails unless that area of the picture changes.
answers() {
    local what=$1 area=$2
    shift 2
    look "$work/before.ppm"
    "$@"
    eventually "$what" changed "$area"
    [[ -z ${KEEP:-} ]] || look "$work/$((++shots)).png"
}

# What both scripts do in the game.

register() {
    eventually "the name step fills the resized window" shows 900 720 0FA377
    answers "typing shows in the field" 200x80+820+520 write "$1"
    answers "Enter leads to the ages" $everything press Return
    answers "a click picks an age" 540x100+690+920 click 1300 520
    answers "a click registers" $everything click 960 980
    eventually "the new player reaches the tab bar" logged 'tab bar'
}

skip_tutorial() {
    eventually "the tutorial offers its Skip key" shows 1700 1000 7F5FF5
    answers "Skip ends the tutorial" $everything click 1780 1020
    eventually "the daily reward is offered" shows 600 700 0F3D63
    press Escape
    eventually "the modes are on the Play tab" shows 100 800 EE5F3B
}

# An answer has counted once the number is new and the top bar is blue again.
next_question() { changed 60x60+925+45 && shows 600 20 00ADFF; }

# answer COMMAND...: answers a question, rightly or wrongly.
answer() {
    look "$work/before.ppm"
    "$@"
    eventually "'$*' answers a question" next_question
}
