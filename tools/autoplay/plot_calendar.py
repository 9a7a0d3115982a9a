#!/usr/bin/env python3
"""Draws the era of every seed of an idle-rhythm report by calendar day, as a step line per seed.

usage: plot_calendar.py report.json calendar.png
"""
import json
import sys

from plot import AXIS, GRID, Canvas

W, H = 1200, 720
COLORS = [(214, 160, 32), (70, 160, 70), (150, 95, 50), (120, 128, 140), (60, 110, 200), (200, 70, 70), (140, 80, 180)]


def main():
    report = json.load(open(sys.argv[1]))
    runs = report["runs"] if "runs" in report else [report]
    first = runs[0]
    # each era's calendar moment: the session it came in, plus its play time into that session
    lines = []
    for r in runs:
        pts = [(0.0, 0)]
        for era, at in enumerate(r["eraReachedAt"], start=1):
            for s in r["sessions"]:
                start = s["playedTotal"] - s["playSeconds"]
                if start <= at <= s["playedTotal"] + 1e-6:
                    pts.append((s["calendarDays"] + (at - start) / 86400, era))
                    break
        last = r["sessions"][-1]
        pts.append((last["calendarDays"] + last["playSeconds"] / 86400, pts[-1][1]))
        lines.append(pts)
    end = max(1.0, max(p[-1][0] for p in lines))
    cv = Canvas(W, H)
    left, right, top, bottom = 90, 1160, 70, 640
    cv.text(left, 18, f"era by calendar day, {len(runs)} seeds, sessions of {first['sessionMinutes']:g} min, "
                      f"{first['awayHours']:g} h away after each", scale=2)

    def X(d):
        return left + round((right - left) * d / end)

    def Y(e):
        return bottom - round((bottom - top) * e / 6)

    for e in range(7):
        cv.line(left, Y(e), right, Y(e), GRID)
        cv.text(left - 30, Y(e) - 7, str(e), AXIS)
    step = 1 if end <= 16 else 2 if end <= 32 else 5
    d = 0
    while d <= end:
        cv.line(X(d), top, X(d), bottom, GRID)
        cv.text(X(d) - 6, bottom + 10, str(d), AXIS)
        d += step
    cv.text(right - 180, bottom + 40, "calendar day", AXIS)
    for n, pts in enumerate(lines):
        c = COLORS[n % len(COLORS)]
        for (d0, e0), (d1, _) in zip(pts, pts[1:]):
            cv.line(X(d0), Y(e0), X(d1), Y(e0), c, width=2)
            cv.line(X(d1), Y(e0), X(d1), Y(_), c, width=2)
    cv.line(left, bottom, right, bottom, AXIS)
    cv.line(left, top, left, bottom, AXIS)
    cv.png(sys.argv[2])


if __name__ == "__main__":
    main()
