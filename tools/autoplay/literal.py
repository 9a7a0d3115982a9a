#!/usr/bin/env python3
"""The literal player over many seeds, beside the payback bot, with and without restarts.

usage: literal.py EXE OUT SEEDS [JOBS]

For every seed it plays, each on a new data folder started with --tutorial:
  payback   the payback bot to tutorial stage 16 (the yardstick);
  literal   the literal player to stage 16 in one go;
  restarts  the literal player stopped at three random moments and started again on the same folder
            (each part a process of its own, so the save, its load and the tutorial's set-up after a
            start are the game's own; the game's clock starts each part where the save left off, so
            no time away is credited).
It writes OUT/literal.json (every run's stage times, waits and dead ends) and OUT/literal.txt (the
table of per-stage times of both bots and the checks: stage 16 on every seed within 1.5 times the
payback bot's time, no dead end, no time away credited). Standard library only.
"""
import concurrent.futures
import json
import os
import random
import subprocess
import sys
import tempfile

LIMIT = 1.5
HOURS = 3.0
# wall seconds one process may take: three hours of play take well under a minute
TIMEOUT = 900
STAGES = [0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 15, 16]


def clock(s):
    if s is None:
        return "-"
    s = int(round(s))
    h, m, sec = s // 3600, s // 60 % 60, s % 60
    return f"{h}:{m:02}:{sec:02}" if h else f"{m}:{sec:02}"


def play(exe, data, bot, seed, hours, report):
    env = dict(os.environ, HEXBOROUGH_DATA_DIR=data)
    subprocess.run(["dotnet", exe, "--headless", "--autoplay", "--bot", bot, "--seed", str(seed), "--tutorial",
                    "--hours", f"{hours:.6f}", "--data-dir", data, "--report", report],
                   env=env, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=TIMEOUT)
    with open(report, encoding="utf-8") as f:
        return json.load(f)


def credited(data):
    """Seconds of time away the game credited, from its logs in the data folder."""
    total = 0.0
    for name in os.listdir(data):
        if not name.startswith("hexborough") or ".log" not in name:
            continue
        with open(os.path.join(data, name), encoding="utf-8", errors="replace") as f:
            for line in f:
                if "Offline:" in line and " s credited" in line:
                    total += float(line.split(" s away, ")[1].split(" s credited")[0])
    return total


def stage_times(parts):
    """Play time at which each stage began, over the parts played one after another."""
    at, offset, dead, waits = {}, 0.0, [], [0.0] * 17
    for r in parts:
        for st, t in enumerate(r["tutorialStageAt"]):
            if t is not None and st not in at:
                at[st] = offset + t
        for d in r["deadEnds"]:
            dead.append(dict(d, time=offset + d["time"]))
        for st, w in enumerate(r.get("waitsByStage", [])):
            waits[st] += w
        offset += r["playedSeconds"]
    return at, dead, waits, offset


def seed_runs(exe, work, seed):
    out = {"seed": seed}
    d = os.path.join(work, f"payback-{seed}")
    pay = play(exe, d, "payback", seed, HOURS, os.path.join(work, f"payback-{seed}.json"))
    out["payback"] = stage_times([pay])[0]
    d = os.path.join(work, f"literal-{seed}")
    lit = play(exe, d, "literal", seed, HOURS, os.path.join(work, f"literal-{seed}.json"))
    at, dead, waits, _ = stage_times([lit])
    out["literal"], out["literalDeadEnds"], out["literalWaits"] = at, dead, waits
    out["literalCredited"] = credited(d)
    # three moments within the run the literal player took in one go
    end = at.get(16, HOURS * 3600)
    rng = random.Random(seed)
    moments = sorted(rng.uniform(30, end - 30) for _ in range(3))
    d = os.path.join(work, f"restarts-{seed}")
    parts, before = [], 0.0
    for m in moments + [HOURS * 3600]:
        parts.append(play(exe, d, "literal", seed, (m - before) / 3600, os.path.join(work, f"restarts-{seed}-{len(parts)}.json")))
        before += parts[-1]["playedSeconds"]
        if parts[-1]["tutorialDoneAt"] is not None:
            break
    at, dead, waits, _ = stage_times(parts)
    out["restartsAt"] = [round(m, 1) for m in moments]
    out["restarts"], out["restartsDeadEnds"] = at, dead
    out["restartsCredited"] = credited(d)
    return out


def main():
    exe, out_dir, seeds = sys.argv[1], sys.argv[2], int(sys.argv[3])
    jobs = int(sys.argv[4]) if len(sys.argv) > 4 else 4
    os.makedirs(out_dir, exist_ok=True)
    with tempfile.TemporaryDirectory() as work:
        with concurrent.futures.ThreadPoolExecutor(jobs) as pool:
            runs = list(pool.map(lambda s: seed_runs(exe, work, s), range(1, seeds + 1)))
    lines = ["stage began at (play time), payback bot / literal player / literal with three restarts", ""]
    lines.append("seed " + "".join(f"{st:>26}" for st in STAGES))
    ok = True
    for r in runs:
        row = f"{r['seed']:>4} "
        for st in STAGES:
            row += f"{clock(r['payback'].get(st)) + '/' + clock(r['literal'].get(st)) + '/' + clock(r['restarts'].get(st)):>26}"
        lines.append(row)
    lines.append("")
    for r in runs:
        pay = r["payback"].get(16)
        checks = []
        for name in ("literal", "restarts"):
            t = r[name].get(16)
            good = t is not None and pay is not None and t <= LIMIT * pay and not r[name + "DeadEnds"] and r[name + "Credited"] == 0
            ok &= good
            ratio = f"{t / pay:.2f}" if t and pay else "-"
            checks.append(f"{name} {clock(t)} ({ratio} x){'' if good else ' FAILED'}, dead ends {len(r[name + 'DeadEnds'])}, credited {r[name + 'Credited']:.0f} s")
        lines.append(f"seed {r['seed']}: payback {clock(pay)}; " + "; ".join(checks) + f"; restarts at {', '.join(clock(m) for m in r['restartsAt'])}")
        waits = ", ".join(f"{st}: {clock(w)}" for st, w in enumerate(r["literalWaits"]) if w > 0)
        lines.append(f"    literal waited by stage: {waits}")
        for d in r["literalDeadEnds"] + r["restartsDeadEnds"]:
            lines.append(f"    dead end at {clock(d['time'])}, stage {d.get('stage')}: {d['note']} | {' / '.join(d.get('texts', []))}")
    lines.append("")
    lines.append("all seeds within %.1f x, no dead end, no time away credited: %s" % (LIMIT, "yes" if ok else "NO"))
    text = "\n".join(lines) + "\n"
    with open(os.path.join(out_dir, "literal.json"), "w", encoding="utf-8") as f:
        json.dump(runs, f, indent=1)
    with open(os.path.join(out_dir, "literal.txt"), "w", encoding="utf-8") as f:
        f.write(text)
    print(text, end="")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
