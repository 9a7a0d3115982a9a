#!/usr/bin/env python3
"""The window tour beside the empty window: the game plays bench/tour/tour.txt in its window with
--frame-log on a new data folder (tutorial over), the empty window runs as many frames with its own
frame log, in turn, RUNS pairs. Prints, as min / median / max over the pairs: the median, p95, p99
and worst frame of both (total ms, frame end to frame end, after the first map frame), the game's
first map frame, the worst frame after it against the tour's median, and the worst frame around each
kind of event (the frame of the event and the two after it), its first time against the median.

  tour.py GAME EMPTY RUNS     GAME and EMPTY are executables (a dll is run with dotnet)
"""
import os, shutil, statistics, subprocess, sys, tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
AROUND = 3  # the frame of an event and the two after it


def command(exe):
    return ["dotnet", exe] if exe.endswith(".dll") else [exe]


def run(cmd):
    env = dict(os.environ, ALSOFT_DRIVERS="null")
    p = subprocess.run(cmd, stdin=subprocess.DEVNULL, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, env=env, text=True)
    if p.returncode != 0:
        sys.exit(f"{' '.join(cmd)} exited with {p.returncode}: {p.stderr.strip()[-400:]}")


def read(path):
    """Frames as (frame, total ms, event); the event is '' on most."""
    rows = []
    with open(path) as f:
        next(f)
        for line in f:
            cells = line.rstrip("\n").split("\t")
            rows.append((int(cells[0]), float(cells[4]), cells[5] if len(cells) > 5 else ""))
    return rows


def pct(values, p):
    s = sorted(values)
    return s[min(len(s) - 1, int(round(p / 100 * (len(s) - 1))))]


def kind(event):
    """'opened Menu Study' -> 'opened Menu Study'; 'construction completed Farm0' -> 'construction completed'."""
    if event.startswith("construction completed"):
        return "construction completed"
    if event.startswith("language"):
        return "language switched"
    return event


def game_run(game, scratch, i):
    data = os.path.join(scratch, f"data{i}")
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    run(command(game) + ["--import-save", os.path.join(ROOT, "docs/scripts/tutorial-over.json"), "--data-dir", data])
    with open(os.path.join(data, "window.json"), "w") as f:
        f.write('{"vsync": false}')
    log = os.path.join(scratch, f"game{i}.tsv")
    run(command(game) + ["--data-dir", data, "--script", os.path.join(HERE, "tour.txt"), "--frame-log", log])
    return read(log)


def empty_run(empty, scratch, i, frames):
    log = os.path.join(scratch, f"empty{i}.tsv")
    run(command(empty) + ["--frames", str(frames), "--frame-log", log])
    return read(log)


def analyse(rows):
    shown = next((k for k, (_, _, e) in enumerate(rows) if "map shown" in e), 0)
    after = [t for _, t, _ in rows[shown + 1:]]
    median = statistics.median(after)
    out = {
        "median": median, "p95": pct(after, 95), "p99": pct(after, 99), "worst": max(after),
        "first map frame": rows[shown][1], "first map / median": rows[shown][1] / median,
        "worst after first map / median": max(after) / median,
    }
    firsts = {}
    for k, (_, _, events) in enumerate(rows):
        if k <= shown or not events:
            continue
        worst = max(t for _, t, _ in rows[k:k + AROUND])
        for e in dict.fromkeys(kind(x) for x in events.split("; ")):
            firsts.setdefault(e, worst)
            out.setdefault("worst at " + e, 0)
            out["worst at " + e] = max(out["worst at " + e], worst)
    for e, worst in firsts.items():
        out["first " + e + " / median"] = worst / median
    out["worst first opening / median"] = max((w for e, w in firsts.items() if e.startswith("opened")), default=0) / median
    return out


def row(label, values, fmt="{:10.2f}"):
    print(f"{label:52}" + "".join(fmt.format(v) for v in (min(values), statistics.median(values), max(values))))


def main(argv):
    if len(argv) != 4:
        sys.exit(__doc__)
    game, empty, runs = argv[1], argv[2], int(argv[3])
    g_all, e_all = [], []
    with tempfile.TemporaryDirectory(prefix="hexborough-tour-") as scratch:
        for i in range(runs + 1):  # the first pair warms the caches and is not counted
            g = game_run(game, scratch, i)
            e = empty_run(empty, scratch, i, len(g))
            if i:
                g_all.append(analyse(g)); e_all.append(analyse(e))
    print(f"window tour: {len(g)} frames, beside an empty window of as many; total ms per frame after the first map frame")
    print(f"{'':52}{'min':>10}{'median':>10}{'max':>10}   ({runs} paired runs)")
    for key in ("median", "p95", "p99", "worst"):
        row(f"{key}, game (ms)", [g[key] for g in g_all])
        row(f"{key}, empty window (ms)", [e[key] for e in e_all])
        row(f"{key} ratio", [g[key] / e[key] for g, e in zip(g_all, e_all)])
    keys = [k for k in g_all[0] if k not in ("median", "p95", "p99", "worst")]
    for key in keys:
        values = [g.get(key, 0) for g in g_all]
        row(key + ("" if "/" in key else " (ms)"), values)


if __name__ == "__main__":
    main(sys.argv)
