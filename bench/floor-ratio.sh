#!/usr/bin/env bash
# Runs the empty window (the floor) and the game's scenes interleaved under a virtual display at
# 540 x 960, uncapped, and prints each figure as a median over the rounds with its ratio to the
# floor measured in the same batch. The machine's load is printed with the figures: on a shared
# machine only the ratios compare from one batch to the next.
#   bench/floor-ratio.sh [--rounds N] [--frames N] [scene...]
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=3
frames=900
scenes=()
while [ $# -gt 0 ]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --frames) frames="$2"; shift 2 ;;
    -h|--help) sed -n '2,6p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) scenes+=("$1"); shift ;;
  esac
done
[ ${#scenes[@]} -gt 0 ] || scenes=(0_Title 1_Lobby 2_InGame Gallery/FullLobby Gallery/StoreConfirm Gallery/Collection Gallery/RanchInformation)

dotnet build -c Release bench/Paddock.Floor -v q -nologo >/dev/null
dotnet build -c Release src/Paddock.Desktop -v q -nologo >/dev/null
floor=bench/Paddock.Floor/bin/Release/net10.0/Paddock.Floor.dll
game=src/Paddock.Desktop/bin/Release/net10.0/Paddock.Desktop.dll
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

display() { xvfb-run -a -s "-screen 0 540x960x24" "$@"; }
echo "load before: $(uptime | sed 's/.*load average/load average/')"
for ((r = 1; r <= rounds; r++)); do
  display dotnet "$floor" --frames "$frames" --window 540x960 > "$out/floor.$r" 2>&1
  for s in "${scenes[@]}"; do
    name=${s//\//_}
    # Fixed steps: the title (3 s) and the settling (2 s) take the same frames however fast the machine is.
    display dotnet "$game" --uncapped --perf --mute --lang English --window 540x960 --scene "$s" \
      --reproducible --frames $((frames + 400)) --data-dir "$out/data.$name.$r" > "$out/game.$name.$r" 2>&1 || true
  done
done
echo "load after:  $(uptime | sed 's/.*load average/load average/')"

python3 - "$out" "$rounds" "${scenes[@]}" <<'PY'
import re, statistics, sys
out, rounds, scenes = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
pats = {
    "update": r"perf: update median ([\d.]+)", "draw": r"perf: draw median ([\d.]+)",
    "frame": r"perf: frame median ([\d.]+)", "fps": r"perf: fps (\d+)",
    "cpu": r"process CPU ([\d.]+) ms per frame", "switches": r"texture switches median (\d+)",
    "bytes": r"managed allocation median (\d+)", "peak": r"peak memory (\d+) MB",
    "start": r"first frame ([\d.]+) s", "frames": r"perf: (\d+) frames measured",
}
def read(path):
    text = open(path, errors="replace").read()
    return {k: float(m.group(1)) for k, p in pats.items() if (m := re.search(p, text))}
def median(files, key):
    vals = [f[key] for f in files if key in f]
    return statistics.median(vals) if vals else float("nan")
floor = [read(f"{out}/floor.{r}") for r in range(1, rounds + 1)]
fl = {k: median(floor, k) for k in pats}
print(f"\nempty window: frame {fl['frame']:.2f} ms, {fl['fps']:.0f} fps, CPU {fl['cpu']:.1f} ms/frame, "
      f"peak {fl['peak']:.0f} MB, first frame {fl['start']:.2f} s  (medians of {rounds} runs)")
print(f"\n{'scene':26} {'upd+draw ms':>11} {'update':>7} {'fps':>6} {'switch':>6} {'B/frame':>8} "
      f"{'CPU ms':>7} {'CPU/floor':>9} {'peak MB':>7} {'-floor':>6} {'start s':>7} {'/floor':>6} {'frames':>6}")
for s in scenes:
    name = s.replace("/", "_")
    runs = [read(f"{out}/game.{name}.{r}") for r in range(1, rounds + 1)]
    g = {k: median(runs, k) for k in pats}
    ud = statistics.median([r["update"] + r["draw"] for r in runs if "update" in r and "draw" in r] or [float("nan")])
    print(f"{s:26} {ud:11.2f} {g['update']:7.2f} {g['fps']:6.0f} {g['switches']:6.0f} {g['bytes']:8.0f} "
          f"{g['cpu']:7.1f} {g['cpu'] / fl['cpu']:8.1f}x {g['peak']:7.0f} {g['peak'] - fl['peak']:+6.0f} "
          f"{g['start']:7.2f} {g['start'] / fl['start']:5.2f}x {g['frames']:6.0f}")
PY
