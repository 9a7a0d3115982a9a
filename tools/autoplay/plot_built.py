#!/usr/bin/env python3
"""Draws the town over play time from an autoplay report: for each building kind, how many of it the
seeds have built by each moment (the mean over the seeds), one line per kind, and each kind's share of
everything built. Needs matplotlib (Debian: apt-get install python3-matplotlib).

usage: plot_built.py report.json buildings.png
"""
import json
import sys

import matplotlib

matplotlib.use("Agg")  # files only: no display needed
import matplotlib.pyplot as plt  # noqa: E402

from plot import time_axis  # noqa: E402

COLORS = ["#d6a020", "#46a046", "#3c6ec8", "#965f32", "#78808c", "#c85050", "#28aabe", "#5a3c28",
          "#e67828", "#a0c83c", "#9646aa", "#dcb478", "#6464dc", "#f096be", "#146e5a", "#1e1e1e"]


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
    times = list(range(0, int(end) + 60, 60))

    fig, ax = plt.subplots(figsize=(12, 7.2), dpi=100, constrained_layout=True)
    ax.set_title(f"buildings by kind over play time, mean of {len(runs)} seeds")
    for n, k in enumerate(order):
        stamps = sorted(b["time"] for r in runs for b in r.get("builds", []) if b["kind"] == k)
        counts, i = [], 0
        for t in times:
            while i < len(stamps) and stamps[i] <= t:
                i += 1
            counts.append(i / len(runs))
        ax.plot(times, counts, color=COLORS[n % len(COLORS)], linewidth=1.6,
                label=f"{k} {100 * kinds[k] / total:.0f}%")
    ax.set_ylim(bottom=0)
    time_axis(ax, end)
    ax.legend(loc="upper left", bbox_to_anchor=(1.01, 1), frameon=False, title="share of all buildings")
    fig.savefig(sys.argv[2])


if __name__ == "__main__":
    main()
