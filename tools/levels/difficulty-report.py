#!/usr/bin/env python3
"""The difficulty report: plays every level through the game's full loop with the built-in bots and prints,
level by level, how many seeds each bot won, how long the level lasted for the best bot and how big the crowd
grew. See README.md beside this file.

One game process per (bot, seed) plays from home over levels 0.. in order, as a player's run would (sign-in,
the pre-level offer, the battle, the result screens, purchases at home, a lost level replayed once and then
skipped). Each process is stopped once the last level asked for has a final result.
"""

import argparse
import json
import os
import shutil
import statistics
import subprocess
import sys
import tempfile
import threading
from concurrent.futures import ThreadPoolExecutor

REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME_DLL = os.path.join(REPO, "src", "Desktop", "bin", "Release", "net10.0", "CannonSquad.dll")
PREFIX = "[INFO] Bot level "

# Strongest first: the order the curve must keep.
BOTS = [
    ("aim 1", ["--bot-skill", "1"]),
    ("aim 0.6", ["--bot-skill", "0.6"]),
    ("aim 0.3", ["--bot-skill", "0.3"]),
    ("sweep", ["--bot-style", "sweep"]),
]


def play(bot_args, seed, levels, timeout):
    """Runs one bot over levels 0..levels-1; returns (results by level, errors, warnings)."""
    data_dir = tempfile.mkdtemp(prefix="cannon-levels-")
    command = ["dotnet", GAME_DLL, "--headless", "--bot", "--seed", str(seed), "--levels", str(levels),
               "--data-dir", data_dir] + bot_args
    results = {}
    errors = warnings = 0
    process = subprocess.Popen(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True, bufsize=1)
    timer = threading.Timer(timeout, process.terminate)
    timer.start()
    try:
        for line in process.stderr:
            if "[ERROR]" in line:
                errors += 1
                sys.stderr.write(f"seed {seed} {' '.join(bot_args)}: {line}")
            elif "[WARNING]" in line:
                warnings += 1
            at = line.find(PREFIX)
            if at < 0:
                continue
            record = json.loads(line[at + len(PREFIX):])
            results.setdefault(record["lv"], []).append(record)
            last = record["lv"] == levels - 1
            # A level is over once it is won or lost on the replay.
            if last and (record["won"] or record["try"] == 2):
                process.terminate()
    finally:
        timer.cancel()
        process.wait()
        shutil.rmtree(data_dir, ignore_errors=True)
    return results, errors, warnings


def outcome(tries):
    """(won within the replay, won on the first try) of one level's tries; None when it was not reached."""
    if not tries:
        return None
    return any(t["won"] for t in tries), tries[0]["won"]


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--levels", type=int, default=50, help="levels 0..N-1 (default 50)")
    parser.add_argument("--seeds", default="1,2,3", help="comma-separated seeds (default 1,2,3)")
    parser.add_argument("--jobs", type=int, default=6, help="game processes at once (default 6)")
    parser.add_argument("--bots", default=",".join(b[0] for b in BOTS), help="which bots, by name")
    parser.add_argument("--first-try", action="store_true", help="count only first-try wins as wins")
    parser.add_argument("--timeout", type=float, default=1800, help="seconds a process may run (default 1800)")
    parser.add_argument("--no-build", action="store_true", help="use the game as last built")
    parser.add_argument("--json", metavar="FILE", help="also write every level result to FILE")
    args = parser.parse_args()

    if not args.no_build:
        subprocess.run(["dotnet", "build", os.path.join(REPO, "src", "Desktop"), "-c", "Release", "-v", "q", "-nologo"],
                       check=True, stdout=subprocess.DEVNULL)
    seeds = [int(s) for s in args.seeds.split(",")]
    chosen = [b for b in BOTS if b[0] in args.bots.split(",")]
    runs = [(name, flags, seed) for name, flags in chosen for seed in seeds]
    with ThreadPoolExecutor(max_workers=args.jobs) as pool:
        done = list(pool.map(lambda r: play(r[1], r[2], args.levels, args.timeout), runs))
    results = {(name, seed): res[0] for (name, _, seed), res in zip(runs, done)}
    errors = sum(d[1] for d in done)
    warnings = sum(d[2] for d in done)
    if args.json:
        with open(args.json, "w") as f:
            json.dump({f"{n}/{s}": r for (n, s), r in results.items()}, f)

    names = [b[0] for b in chosen]
    pick = 1 if args.first_try else 0
    best = names[0]
    print(f"Wins out of {len(seeds)} seeds ({', '.join(map(str, seeds))}); a win is a level "
          + ("won on the first try." if args.first_try else "won on the first try or on the bot's one replay")
          + (". " if args.first_try else " (first-try wins in brackets). ")
          + f"Seconds: median game time of {best}'s tries, from the battle's start to the result. "
          + f"Peak: the most units of both camps on the track, median and highest of {best}'s tries.")
    print()
    header = "| level | " + " | ".join(names) + f" | seconds | peak | peak max |"
    print(header)
    print("|" + "---|" * (header.count("|") - 1))
    losses = {(n, s): [] for n in names for s in seeds}
    for lv in range(args.levels):
        cells = []
        for n in names:
            wins = first = reached = 0
            for s in seeds:
                o = outcome(results[(n, s)].get(lv, []))
                if o is None:
                    continue
                reached += 1
                wins += o[pick]
                first += o[1]
                if not o[pick]:
                    losses[(n, s)].append(lv)
            cell = f"{wins}" + ("" if args.first_try else f" ({first})")
            cells.append(cell if reached == len(seeds) else cell + f" of {reached}")
        tries = [t for s in seeds for t in results[(best, s)].get(lv, [])]
        seconds = statistics.median(t["seconds"] for t in tries) if tries else 0
        peaks = [t["peak"] for t in tries]
        peak = int(statistics.median(peaks)) if peaks else 0
        print(f"| {lv} | " + " | ".join(cells) + f" | {seconds:.0f} | {peak} | {max(peaks, default=0)} |")

    print()
    bands = [(b, min(b + 9, args.levels - 1)) for b in range(0, args.levels, 10)]
    header = "| bot | seed | lost | " + " | ".join(f"lost {a}-{b}" for a, b in bands) + " |"
    print(header)
    print("|" + "---|" * (header.count("|") - 1))
    for n in names:
        for s in seeds:
            lost = losses[(n, s)]
            print(f"| {n} | {s} | {len(lost)} | " + " | ".join(str(sum(a <= lv <= b for lv in lost)) for a, b in bands) + " |")
        total = [lv for s in seeds for lv in losses[(n, s)]]
        print(f"| {n} | all | {len(total)} | " + " | ".join(str(sum(a <= lv <= b for lv in total)) for a, b in bands) + " |")
    print()
    print(f"Errors logged: {errors}; warnings: {warnings}.")


if __name__ == "__main__":
    main()
