#!/usr/bin/env bash
# Cold start of a built or packaged program: launches it LAUNCHES times (default 5) with
# --frames 1 (start, open the window, draw the first frame, quit) and prints the minimum and the
# median wall time, once with an existing data folder and once with a new one for every launch.
# Needs a display; under a virtual one: xvfb-run -a tools/cold-start.sh PROGRAM
# Usage: tools/cold-start.sh PROGRAM [LAUNCHES]
set -euo pipefail
program=$1
launches=${2:-5}
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

launch() {
    local start end
    start=$(date +%s%N)
    "$program" --frames 1 --data-dir "$1" >/dev/null 2>&1
    end=$(date +%s%N)
    echo $(( (end - start) / 1000000 ))
}

summary() {
    sort -n | awk '{ t[NR] = $1 } END { printf "min %d ms, median %d ms (%d launches)\n", t[1], t[int((NR + 1) / 2)], NR }'
}

"$program" --frames 1 --data-dir "$scratch/kept" >/dev/null 2>&1
echo -n "existing data folder: "
for _ in $(seq "$launches"); do launch "$scratch/kept"; done | summary
echo -n "new data folder:      "
for i in $(seq "$launches"); do launch "$scratch/new-$i"; done | summary
