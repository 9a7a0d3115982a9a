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


def write_report(out, summary, runs):
    """OUT/report.json: the summary readable, each run on one line (small enough to keep in the repo);
    the minute-by-minute curve is kept for the first seed only (the one the plot draws)."""
    for r in runs[1:]:
        r.pop("curve", None)
    with open(f"{out}/report.json", "w") as f:
        f.write('{"summary": ' + json.dumps(summary, indent=1) + ',\n"runs": [\n')
        f.write(",\n".join(json.dumps(r, separators=(",", ":")) for r in runs))
        f.write("\n]}\n")


KINDS = ["House", "Farm", "Well", "Sawmill", "Mine", "Hunters house", "Fishing farm", "Oil derrick", "Market",
         "Granary", "Trading post", "Bakery", "Library", "Poultry farm", "Bank", "Cosmodrome"]
STOCKS = ["money", "food", "wood", "stone"]


def built_summary(runs):
    total = sum(b["count"] for r in runs for b in r["built"].values())
    out = {}
    for k in KINDS + sorted({k for r in runs for k in r["built"]} - set(KINDS)):
        n = sum(r["built"].get(k, {}).get("count", 0) for r in runs)
        out[k] = {"count": n, "share": round(n / total, 4) if total else 0,
                  "seeds": sum(1 for r in runs if r["built"].get(k, {}).get("count", 0) > 0)}
    return out


def stock_hours(run):
    """The median hours of its own production each stock held over the samples after era 1."""
    out = {}
    for k in STOCKS:
        v = [s[k] for s in run.get("stockHours", []) if s["era"] >= 1 and s[k] is not None]
        out[k] = statistics.median(v) if v else None
    return out


def targets(summary, runs):
    """Each target of the balance with the measured figure and whether it is met."""
    b, w = summary["built"], summary["longestWaitByEraMax"]
    e = summary["eraMedian"]
    lengths = [e[str(i)] - (e[str(i - 1)] if i > 1 else 0) for i in range(1, 7) if e[str(i)] is not None and (i == 1 or e[str(i - 1)] is not None)]
    built_enough = [k for k in KINDS if b[k]["seeds"] >= 15]
    top = max(KINDS, key=lambda k: b[k]["share"])
    st7 = summary["tutorialStage7Max"]
    sh = summary["stockHoursMax"]
    worst_stock = max((k for k in STOCKS if sh[k] is not None), key=lambda k: sh[k], default=None)
    shorter = []
    for r in runs:
        t = r["eraReachedAt"]
        own = [b - a for a, b in zip([0] + t[:-1], t)]
        bad = [i + 1 for i in range(1, len(own)) if own[i] <= own[i - 1]]
        if len(t) < 6 or bad:
            shorter.append(f"seed {r['seed']} era {','.join(map(str, bad)) or 'not reached'}")
    e1 = [r["eraReachedAt"][0] for r in runs if r["eraReachedAt"]]
    e6 = [r["eraReachedAt"][5] for r in runs if len(r["eraReachedAt"]) >= 6]
    rows = [
        ("every kind built in 15 of the seeds", f"{len(built_enough)} of 16 kinds", len(built_enough) == 16),
        ("no kind above 40 % of the buildings", f"{top} {100 * b[top]['share']:.0f} %", b[top]["share"] <= 0.40),
        ("longest wait, eras 0-2, at most 10 min", " / ".join(clock(x) for x in w[:3]), all(x <= 600 for x in w[:3])),
        ("longest wait, eras 3-5, at most 20 min", " / ".join(clock(x) for x in w[3:]), all(x <= 1200 for x in w[3:])),
        ("era 1 after 20-35 min", f"{clock(min(e1)) if e1 else '-'} to {clock(max(e1)) if e1 else '-'}",
         bool(e1) and min(e1) >= 1200 and max(e1) <= 2100),
        ("tutorial stage 7 at most 10 min", clock(st7), st7 is not None and st7 <= 600),
        ("each era longer than the one before (median)", " ".join(clock(x) for x in lengths),
         len(lengths) == 6 and all(a < b for a, b in zip(lengths, lengths[1:]))),
        ("each era longer than the one before on every seed",
         f"{len(runs) - len(shorter)} of {len(runs)} seeds" + (f" (not: {', '.join(shorter)})" if shorter else ""),
         not shorter),
        ("era 6 after 7 to 11 h", f"{clock(min(e6)) if e6 else '-'} to {clock(max(e6)) if e6 else '-'} ({len(e6)}/{len(runs)} seeds)",
         len(e6) == len(runs) and min(e6) >= 7 * 3600 and max(e6) <= 11 * 3600),
        ("era-6 spread at least 30 min", clock(summary["era6Spread"]), summary["era6Spread"] is not None and summary["era6Spread"] >= 1800),
        ("no stock above 3 h of its production (median after era 1)",
         f"{worst_stock} {sh[worst_stock]:.1f} h" if worst_stock else "-", worst_stock is None or sh[worst_stock] <= 3),
        ("no dead end, no stall", f"{summary['deadEnds']} dead ends, {summary['stalls']} stalls", summary["deadEnds"] + summary["stalls"] == 0),
    ]
    return [{"target": t, "measured": m, "met": ok} for t, m, ok in rows]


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
        "bot": runs[0].get("bot", "payback") if runs else "",
        "built": built_summary(runs),
        "longestWaitByEraMax": [max(r["longestWaitByEra"][e] for r in runs) for e in range(6)],
        "longestWaitByEraMedian": [statistics.median(r["longestWaitByEra"][e] for r in runs) for e in range(6)],
    }
    st7 = [r["tutorialStageAt"][8] - r["tutorialStageAt"][7] for r in runs
           if r["tutorialStageAt"][7] is not None and r["tutorialStageAt"][8] is not None]
    summary["tutorialStage7Max"] = max(st7) if st7 else None
    summary["tutorialStage7Median"] = statistics.median(st7) if st7 else None
    hours = [stock_hours(r) for r in runs]
    summary["stockHoursMax"] = {k: max((h[k] for h in hours if h[k] is not None), default=None) for k in STOCKS}
    e6 = eras[6]
    summary["era6Spread"] = max(e6) - min(e6) if len(e6) >= 2 else None
    summary["targets"] = targets(summary, runs)
    write_report(out, summary, runs)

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
    lines.append("")
    lines.append("built over all seeds (count, share, seeds that built it): " + ", ".join(
        f"{k} {v['count']} {100 * v['share']:.0f}% {v['seeds']}" for k, v in summary["built"].items()))
    lines.append("longest wait by era, slowest seed: " + "  ".join(
        f"{e}: {clock(x)}" for e, x in enumerate(summary["longestWaitByEraMax"])))
    lines.append(f"tutorial stage 7: median {clock(summary['tutorialStage7Median'])}, longest {clock(summary['tutorialStage7Max'])}")
    lines.append("stock hours after era 1 (median sample, worst seed): " + ", ".join(
        f"{k} {'-' if v is None else f'{v:.1f} h'}" for k, v in summary["stockHoursMax"].items()))
    lines.append("")
    lines.append("targets:")
    for t in summary["targets"]:
        lines.append(f"  [{'x' if t['met'] else ' '}] {t['target']}: {t['measured']}")
    open(f"{out}/report.txt", "w").write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
