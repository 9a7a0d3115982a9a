#!/usr/bin/env python3
"""Merges the reports of an autoplay run over many seeds into OUT/report.json and OUT/report.txt.

usage: summarize.py OUT seed-1.json seed-2.json ...
"""
import json
import statistics
import sys


def clock(s):
    if s is None:
        return "-"
    s = int(round(s))
    h, m, sec = s // 3600, s // 60 % 60, s % 60
    return f"{h}:{m:02}:{sec:02}" if h else f"{m}:{sec:02}"


def main():
    out, files = sys.argv[1], sys.argv[2:]
    runs = sorted((json.load(open(f)) for f in files), key=lambda r: r["seed"])
    eras = {e: [r["eraReachedAt"][e - 1] for r in runs if len(r["eraReachedAt"]) >= e] for e in range(1, 7)}
    summary = {
        "seeds": len(runs),
        "budgetHours": runs[0]["budgetSeconds"] / 3600 if runs else 0,
        "eraMedian": {str(e): statistics.median(v) if v else None for e, v in eras.items()},
        "eraMin": {str(e): min(v) if v else None for e, v in eras.items()},
        "eraMax": {str(e): max(v) if v else None for e, v in eras.items()},
        "eraReachedBy": {str(e): len(v) for e, v in eras.items()},
        "deadEnds": sum(len(r["deadEnds"]) for r in runs),
        "stalls": sum(len(r["stalls"]) for r in runs),
        "refusedCommands": sum(r["refusedCommands"] for r in runs),
        "medianRatio": statistics.median(r["ratio"] for r in runs) if runs else 0,
    }
    # the minute-by-minute curve is kept for the first seed only (the one the plot draws)
    for r in runs[1:]:
        r.pop("curve", None)
    json.dump({"summary": summary, "runs": runs}, open(f"{out}/report.json", "w"), indent=1)

    lines = [f"Autoplay over {len(runs)} seeds, up to {summary['budgetHours']:g} h of play each "
             f"(play time to reach each era; h:mm:ss)", ""]
    lines.append("seed   era 1    era 2    era 3    era 4    era 5    era 6  dead ends  stalls  longest wait  ratio")
    for r in runs:
        t = r["eraReachedAt"] + [None] * (6 - len(r["eraReachedAt"]))
        lines.append(f"{r['seed']:4} " + " ".join(f"{clock(x):>8}" for x in t)
                     + f" {len(r['deadEnds']):10} {len(r['stalls']):7} {clock(r['longestWait']):>13} {r['ratio']:6.0f}")
    lines.append("")
    for name, key in (("median", "eraMedian"), ("fastest", "eraMin"), ("slowest", "eraMax")):
        lines.append(f"{name:>7}  " + " ".join(f"{clock(summary[key][str(e)]):>8}" for e in range(1, 7)))
    med = [summary["eraMedian"][str(e)] for e in range(1, 7)]
    lengths = [b - a for a, b in zip([0] + med[:-1], med) if a is not None and b is not None]
    lines.append(" length  " + " ".join(f"{clock(x):>8}" for x in lengths) + "   (median time spent in each era)")
    lines.append("")
    lines.append(f"reached: " + ", ".join(f"era {e} {summary['eraReachedBy'][str(e)]}/{len(runs)}" for e in range(1, 7)))
    lines.append(f"dead ends: {summary['deadEnds']}; stalls: {summary['stalls']}; refused commands: {summary['refusedCommands']}; "
                 f"median ratio of play time to wall time (bot included): {summary['medianRatio']:.0f}")
    open(f"{out}/report.txt", "w").write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
