#!/usr/bin/env bash
# Start-up and memory of the game against an empty Raylib window, run interleaved in the same batch
# under a virtual display at 540 x 960: first frame after the process started and peak memory, each
# a median over the rounds with its ratio to (or difference from) the empty window's. Both are
# published for linux-x64 as a player gets them (one self-contained file, compiled ahead of time);
# --dev measures the development builds (dotnet build -c Release) instead. Every game run finds the
# picture cache already made (a warm-up run per scene makes it), as every start after a player's
# first does. With --long FRAMES it also runs the lobby and a level that long, uncapped, and prints
# how the resident memory moved a minute after the first minute.
#   bench/startup-memory.sh [--rounds N] [--long FRAMES] [--dev] [scene...]
set -euo pipefail
cd "$(dirname "$0")/.."

rounds=5
long=0
dev=0
scenes=()
while [ $# -gt 0 ]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --long) long="$2"; shift 2 ;;
    --dev) dev=1; shift ;;
    -h|--help) sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) scenes+=("$1"); shift ;;
  esac
done
[ ${#scenes[@]} -gt 0 ] || scenes=(0_Title 1_Lobby 2_InGame)

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if [ "$dev" -eq 1 ]; then
  dotnet build -c Release bench/Paddock.Floor -v q -nologo >/dev/null
  dotnet build -c Release src/Paddock.Desktop -v q -nologo >/dev/null
  floor=(dotnet bench/Paddock.Floor/bin/Release/net10.0/Paddock.Floor.dll)
  game=(dotnet src/Paddock.Desktop/bin/Release/net10.0/Paddock.Desktop.dll)
  echo "development builds"
else
  dotnet publish -c Release -r linux-x64 bench/Paddock.Floor -o "$out/floor" -v q -nologo >/dev/null
  dotnet publish -c Release -r linux-x64 src/Paddock.Desktop -o "$out/game" -v q -nologo >/dev/null
  floor=("$out/floor/Paddock.Floor")
  game=("$out/game/Paddock")
  echo "published builds (linux-x64)"
fi

display() { xvfb-run -a -s "-screen 0 540x960x24" "$@"; }
play() { # scene data-dir frames [more options]
  local scene=$1 dir=$2 frames=$3; shift 3
  display "${game[@]}" --mute --lang English --window 540x960 --reproducible --scene "$scene" \
    --frames "$frames" --data-dir "$dir" "$@" >/dev/null 2>&1 || true
}
for s in "${scenes[@]}"; do play "$s" "$out/data.$s" 10; done

echo "load before: $(uptime | sed 's/.*load average/load average/')"
for ((r = 1; r <= rounds; r++)); do
  display "${floor[@]}" --frames 120 > "$out/floor.$r" 2>&1
  for s in "${scenes[@]}"; do
    : > "$out/data.$s/paddock.log"
    # 400 frames: the title has faded in, a level's board has popped in, the lobby's first page is up.
    play "$s" "$out/data.$s" 400
    cp "$out/data.$s/paddock.log" "$out/game.$s.$r"
  done
done
echo "load after:  $(uptime | sed 's/.*load average/load average/')"

python3 - "$out" "$rounds" "${scenes[@]}" <<'PY'
import re, statistics, sys
out, rounds, scenes = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
def read(path):
    text = open(path, errors="replace").read()
    start = re.search(r"[Ff]irst frame (?:shown )?([\d.]+) s", text)
    peak = re.search(r"peak memory (\d+) MB", text)
    return (float(start.group(1)) if start else None, float(peak.group(1)) if peak else None)
def med(values):
    values = [v for v in values if v is not None]
    return statistics.median(values) if values else float("nan")
floor = [read(f"{out}/floor.{r}") for r in range(1, rounds + 1)]
fs, fp = med(f[0] for f in floor), med(f[1] for f in floor)
print(f"\nempty window: first frame {fs:.2f} s, peak {fp:.0f} MB  (medians of {rounds} runs)\n")
print(f"{'scene':10} {'first frame s':>13} {'/floor':>7} {'peak MB':>8} {'-floor':>7}")
for s in scenes:
    runs = [read(f"{out}/game.{s}.{r}") for r in range(1, rounds + 1)]
    gs, gp = med(g[0] for g in runs), med(g[1] for g in runs)
    print(f"{s:10} {gs:13.2f} {gs / fs:6.2f}x {gp:8.0f} {gp - fp:+7.0f}")
PY

[ "$long" -gt 0 ] || exit 0
echo
echo "long runs of $long frames, uncapped (load: $(uptime | sed 's/.*load average: //'))"
for s in 1_Lobby 2_InGame; do
  play "$s" "$out/long.$s" 10
  display "${game[@]}" --mute --lang English --window 540x960 --reproducible --uncapped --scene "$s" \
    --frames "$long" --data-dir "$out/long.$s" >/dev/null 2>&1 &
  sleep 1
  pid=""
  for p in $(pgrep -f -- "--data-dir $out/long.$s" || true); do case "$(cat /proc/$p/comm 2>/dev/null)" in dotnet|Paddock) pid=$p ;; esac; done
  begin=$(date +%s)
  while [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; do
    rss=$(awk '/VmRSS/ {print $2}' "/proc/$pid/status" 2>/dev/null || true)
    [ -n "$rss" ] && echo "$(( $(date +%s) - begin )) $rss" >> "$out/rss.$s"
    sleep 5
  done
  wait || true
  python3 - "$out/rss.$s" "$s" <<'PY'
import sys
rows = [tuple(map(float, l.split())) for l in open(sys.argv[1]) if len(l.split()) == 2]
late = [(t, kb) for t, kb in rows if t >= 60]
if len(late) < 2:
    print(f"{sys.argv[2]:10} ran {rows[-1][0] if rows else 0:.0f} s: too short to see a minute after the first")
else:
    (t0, m0), (t1, m1) = late[0], late[-1]
    print(f"{sys.argv[2]:10} {t1:.0f} s; resident {m0 / 1024:.1f} MB at {t0:.0f} s, {m1 / 1024:.1f} MB at the end: "
          f"{(m1 - m0) / 1024 / ((t1 - t0) / 60):+.2f} MB a minute")
PY
done
