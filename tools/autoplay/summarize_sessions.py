#!/usr/bin/env python3
"""Merges the reports of an idle-rhythm run (--sessions) over many seeds into OUT/report.json and OUT/report.txt.

usage: summarize_sessions.py OUT DAY_MIN DAY_MAX seed-1.json seed-2.json ...
DAY_MIN and DAY_MAX: the calendar days between which era 6 should come.
"""
import json
import statistics
import sys

from summarize import clock, write_report

MOMENTS = 3  # buying moments every session after the first should have
MOMENTS_GAP = 60  # purchases closer than this make one moment


def main():
    out, day_min, day_max, files = sys.argv[1], float(sys.argv[2]), float(sys.argv[3]), sys.argv[4:]
    runs = sorted((json.load(open(f)) for f in files), key=lambda r: r["seed"])
    first = runs[0]
    days = [r["era6CalendarDays"] for r in runs if r["era6CalendarDays"] is not None]
    later = [(r["seed"], s) for r in runs for s in r["sessions"][1:]]
    # the last session stops where era 6 is reached: it is too short to count for the buying moments
    full = [(seed, s) for seed, s in later if s["playSeconds"] >= 0.9 * first["sessionMinutes"] * 60]
    few = [(seed, s) for seed, s in full if s["buyingMoments"] < MOMENTS]
    # a session that buys throughout is one moment by the gaps alone; counted once more for every three
    # minutes a run of purchases lasts, it is what it is: busy (only a burst on return and a purchase
    # or two after it stays short)
    few_busy = [(seed, s) for seed, s in full if s.get("busyMoments", s["buyingMoments"]) < MOMENTS]
    # "nothing worth buying": the bot's looks found nothing within reach before leaving and no miracle to save for;
    # the session that ends the game (the last miracle bought and built) has nothing left to buy by design
    def ends_game(r, s):
        return s is r["sessions"][-1] and r["era6CalendarDays"] is not None
    idle_all = [(r["seed"], s) for r in runs for s in r["sessions"]
                if s["playSeconds"] > 0 and s["nothingSeconds"] > s["playSeconds"] / 2]
    idle = [(seed, s) for seed, s in idle_all if not any(ends_game(r, s) for r in runs if r["seed"] == seed)]
    busy = [(seed, s) for seed, s in few if s["purchases"] > 0 and s["idleSeconds"] < MOMENTS_GAP]
    summary = {
        "seeds": len(runs),
        "sessionMinutes": first["sessionMinutes"],
        "awayHours": first["awayHours"],
        "era6CalendarDays": {"min": min(days) if days else None, "median": statistics.median(days) if days else None,
                             "max": max(days) if days else None, "reached": len(days)},
        "era6PlaySeconds": {"min": min((r["era6PlaySeconds"] for r in runs if r["era6PlaySeconds"]), default=None),
                            "max": max((r["era6PlaySeconds"] for r in runs if r["era6PlaySeconds"]), default=None)},
        "sessionsWithFewMoments": len(few), "sessionsWithFewBusyMoments": len(few_busy), "fullSessionsAfterFirst": len(full),
        "sessionsMostlyIdle": len(idle), "sessionsEndingTheGameMostlyIdle": len(idle_all) - len(idle),
        "sessionsWithFewMomentsBuyingThroughout": len(busy), "sessions": sum(len(r["sessions"]) for r in runs),
        "deadEnds": sum(len(r["deadEnds"]) for r in runs),
    }
    summary["targets"] = [
        {"target": f"era 6 between calendar day {day_min:g} and {day_max:g} on every seed",
         "measured": f"day {days and min(days):.2f} to {days and max(days):.2f} ({len(days)}/{len(runs)} seeds)" if days else "-",
         "met": len(days) == len(runs) and min(days) >= day_min and max(days) <= day_max},
        {"target": f"every session after the first has at least {MOMENTS} buying moments",
         "measured": f"{len(few)} of {len(full)} full sessions have fewer ({len(busy)} of them bought throughout, no gap over a minute)",
         "met": not few},
        {"target": f"the same, a run of purchases counted once more for every three minutes it lasts",
         "measured": f"{len(few_busy)} of {len(full)} full sessions have fewer",
         "met": not few_busy},
        {"target": "no session spends more than half its time with nothing worth buying",
         "measured": f"{len(idle)} of {summary['sessions']} sessions do, besides {len(idle_all) - len(idle)} that end the game (the last miracle building)",
         "met": not idle},
    ]
    write_report(out, summary, runs)

    lines = [f"Idle rhythm over {len(runs)} seeds: sessions of {first['sessionMinutes']:g} min, "
             f"{first['awayHours']:g} h away after each (calendar day and play time of each era)", ""]
    lines.append("seed  sessions  era 6 day  era 6 play   era 1    era 2    era 3    era 4    era 5  fewest moments  most idle  most nothing")
    for r in runs:
        t = r["eraReachedAt"] + [None] * (6 - len(r["eraReachedAt"]))
        ss = r["sessions"]
        fewest = min((s["buyingMoments"] for s in ss[1:]), default=0)
        worst = max((s["idleSeconds"] / s["playSeconds"] for s in ss if s["playSeconds"] > 0), default=0)
        nothing = max((s["nothingSeconds"] / s["playSeconds"] for s in ss if s["playSeconds"] > 0), default=0)
        d = r["era6CalendarDays"]
        lines.append(f"{r['seed']:4} {len(ss):9} {('-' if d is None else f'{d:.2f}'):>10} {clock(r['era6PlaySeconds']):>11} "
                     + " ".join(f"{clock(x):>8}" for x in t[:5]) + f" {fewest:15} {100 * worst:9.0f}% {100 * nothing:12.0f}%")
    lines.append("")
    lines.append(f"sessions: {summary['sessions']}; full sessions after the first with fewer than {MOMENTS} buying moments: "
                 f"{len(few)} of {len(full)} ({len(few_busy)} counting long runs); sessions more than half with nothing worth buying: {len(idle)}; dead ends: {summary['deadEnds']}")
    by_era = {}
    for _, x in few:
        by_era.setdefault(x["era"], [0, 0])[0] += 1
    for _, x in few_busy:
        by_era.setdefault(x["era"], [0, 0])[1] += 1
    lines.append("sessions with fewer moments by the era they end in (by the gaps / counting long runs): "
                 + ", ".join(f"era {e}: {a} / {b}" for e, (a, b) in sorted(by_era.items())))
    lines.append("idle: the stretches over a minute without a purchase; nothing: the looks that found nothing worth buying")
    lines.append("")
    lines.append("targets:")
    for t in summary["targets"]:
        lines.append(f"  [{'x' if t['met'] else ' '}] {t['target']}: {t['measured']}")
    lines.append("")
    lines.append(f"sessions of seed {first['seed']}:")
    lines.append("session    day      play  era  buys  moments  busy   idle  nothing   credited        money         food         wood        stone")
    for s in first["sessions"]:
        lines.append(f"{s['index']:7} {s['calendarDays']:6.2f} {clock(s['playedTotal']):>9} {s['era']:4} {s['purchases']:5} "
                     f"{s['buyingMoments']:8} {s.get('busyMoments', s['buyingMoments']):5} {clock(s['idleSeconds']):>6} {clock(s['nothingSeconds']):>8} {clock(s['creditedSeconds']):>10} "
                     f"{s['creditMoney']:12.0f} {s['creditFood']:12.0f} {s['creditWood']:12.0f} {s['creditStone']:12.0f}")
    open(f"{out}/report.txt", "w").write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
