#!/usr/bin/env python3
"""Draws the town over play time from an autoplay report: for each building kind, how many of it the
seeds have built by each moment (the mean over the seeds), one line per kind, and each kind's share of
everything built. Writes a PNG with nothing but the standard library.

usage: plot_built.py report.json buildings.png
"""
import json
import sys

from plot import AXIS, GRID, Canvas, clock

W, H = 1200, 720
COLORS = [(214, 160, 32), (70, 160, 70), (60, 110, 200), (150, 95, 50), (120, 128, 140), (200, 80, 80),
          (40, 170, 190), (90, 60, 40), (230, 120, 40), (160, 200, 60), (150, 70, 170), (220, 180, 120),
          (100, 100, 220), (240, 150, 190), (20, 110, 90), (30, 30, 30)]


def main():
    report = json.load(open(sys.argv[1]))
    runs = report["runs"] if "runs" in report else [report]
    kinds = {}
    for r in runs:
        for b in r.get("builds", []):
            kinds[b["kind"]] = kinds.get(b["kind"], 0) + 1
    order = sorted(kinds, key=lambda k: -kinds[k])
    total = max(1, sum(kinds.values()))
    end = max([60] + [r["playedSeconds"] for r in runs])
    step_t = 60
    times = list(range(0, int(end) + step_t, step_t))
    series = {}
    for k in order:
        stamps = sorted(b["time"] for r in runs for b in r.get("builds", []) if b["kind"] == k)
        counts, i = [], 0
        for t in times:
            while i < len(stamps) and stamps[i] <= t:
                i += 1
            counts.append(i / len(runs))
        series[k] = counts
    vmax = max([1.0] + [c[-1] for c in series.values()])

    cv = Canvas(W, H)
    left, right, top, bottom = 90, 860, 70, 640
    cv.text(left, 18, f"buildings by kind over play time, mean of {len(runs)} seeds", scale=2)

    def X(t):
        return left + round((right - left) * t / end)

    def Y(v):
        return bottom - round((bottom - top) * v / vmax)

    ystep = max(1, round(vmax / 8))
    v = 0
    while v <= vmax:
        cv.line(left, Y(v), right, Y(v), GRID)
        cv.text(left - 14 - 12 * len(str(v)), Y(v) - 7, str(v), AXIS)
        v += ystep
    tstep = 600 if end <= 3 * 3600 else 1800 if end <= 8 * 3600 else 3600
    t = 0
    while t <= end:
        cv.line(X(t), top, X(t), bottom, GRID)
        cv.text(X(t) - 20, bottom + 10, clock(t) if t else "0", AXIS)
        t += tstep
    for n, k in enumerate(order):
        color = COLORS[n % len(COLORS)]
        prev = None
        for t, c in zip(times, series[k]):
            cur = (X(t), Y(c))
            if prev:
                cv.line(prev[0], prev[1], cur[0], cur[1], color, width=2)
            prev = cur
    cv.line(left, bottom, right, bottom, AXIS)
    cv.line(left, top, left, bottom, AXIS)
    # the legend: each kind with its share of all buildings
    y = top
    for n, k in enumerate(order):
        cv.rect(880, y + 2, 900, y + 12, COLORS[n % len(COLORS)])
        cv.text(908, y, f"{k} {100 * kinds[k] / total:.0f}%", scale=2)
        y += 24
    cv.png(sys.argv[2])


if __name__ == "__main__":
    main()
