#!/usr/bin/env python3
"""Draws the era of every seed of an idle-rhythm report by calendar day, as a step line per seed.
Needs matplotlib (Debian: apt-get install python3-matplotlib).

usage: plot_calendar.py report.json calendar.png
"""
import json
import sys

import matplotlib

matplotlib.use("Agg")  # files only: no display needed
import matplotlib.pyplot as plt  # noqa: E402
from matplotlib.ticker import MultipleLocator  # noqa: E402


def era_steps(run):
    """Each era's calendar moment: the session it came in, plus its play time into that session."""
    pts = [(0.0, 0)]
    for era, at in enumerate(run["eraReachedAt"], start=1):
        for s in run["sessions"]:
            start = s["playedTotal"] - s["playSeconds"]
            if start <= at <= s["playedTotal"] + 1e-6:
                pts.append((s["calendarDays"] + (at - start) / 86400, era))
                break
    last = run["sessions"][-1]
    pts.append((last["calendarDays"] + last["playSeconds"] / 86400, pts[-1][1]))
    return pts


def main():
    report = json.load(open(sys.argv[1]))
    runs = report["runs"] if "runs" in report else [report]
    first = runs[0]
    fig, ax = plt.subplots(figsize=(12, 7.2), dpi=100)
    end = 1.0
    for pts in map(era_steps, runs):
        days = [d for d, _ in pts]
        eras = [e for _, e in pts]
        ax.step(days, eras, where="post", linewidth=1.5, alpha=0.8)
        end = max(end, days[-1])
    ax.set_xlim(0, end)
    ax.set_ylim(-0.2, 6.3)
    ax.yaxis.set_major_locator(MultipleLocator(1))
    ax.xaxis.set_major_locator(MultipleLocator(1 if end <= 16 else 2 if end <= 32 else 5))
    ax.grid(True, color="#e2e6ec")
    ax.set_xlabel("calendar day")
    ax.set_ylabel("era")
    ax.set_title(f"era by calendar day, {len(runs)} seeds, sessions of {first['sessionMinutes']:g} min, "
                 f"{first['awayHours']:g} h away after each")
    fig.tight_layout()
    fig.savefig(sys.argv[2])


if __name__ == "__main__":
    main()
