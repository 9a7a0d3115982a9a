#!/usr/bin/env python3
"""Draws the pace of the game from an autoplay report: the stocks and the population of one run over
play time (log scale), the eras it reached, and when every seed reached each era. Needs matplotlib
(Debian: apt-get install python3-matplotlib).

usage: plot.py report.json stocks.png [seed]
"""
import json
import sys

import matplotlib

matplotlib.use("Agg")  # files only: no display needed
import matplotlib.pyplot as plt  # noqa: E402
from matplotlib.ticker import FuncFormatter, MultipleLocator  # noqa: E402

SERIES = [("money", "#d6a020"), ("food", "#46a046"), ("wood", "#965f32"), ("stone", "#78808c"), ("people", "#3c6ec8")]
ERA_COLOR = "#c85050"


def clock(s, _=None):
    s = int(round(s))
    return "0" if s == 0 else f"{s // 3600}:{s // 60 % 60:02}" if s >= 3600 else f"{s // 60} min"


def time_step(end):
    return 600 if end <= 3 * 3600 else 1800 if end <= 8 * 3600 else 3600


def time_axis(ax, end):
    ax.set_xlim(0, end)
    ax.xaxis.set_major_locator(MultipleLocator(time_step(end)))
    ax.xaxis.set_major_formatter(FuncFormatter(clock))
    ax.grid(True, color="#e2e6ec")


def main():
    report = json.load(open(sys.argv[1]))
    runs = report["runs"] if "runs" in report else [report]
    seed = int(sys.argv[3]) if len(sys.argv) > 3 else runs[0]["seed"]
    run = next(r for r in runs if r["seed"] == seed)
    points = run.get("curve") or run["samples"]
    end = max(run["playedSeconds"], max(max(r["eraReachedAt"], default=0) for r in runs), 60)

    fig, (stocks, eras) = plt.subplots(2, 1, figsize=(12, 7.2), dpi=100, height_ratios=[3, 1], constrained_layout=True)
    stocks.set_title(f"Hexborough autoplay, seed {seed}: stocks and people over play time (log scale)")
    times = [p["time"] for p in points]
    for key, color in SERIES:
        stocks.plot(times, [max(p[key], 1) for p in points], color=color, linewidth=1.6, label=key)
    stocks.set_yscale("log")
    stocks.set_ylim(bottom=1)
    for e, at in enumerate(run["eraReachedAt"], start=1):
        stocks.axvline(at, color=ERA_COLOR, linewidth=1)
        stocks.annotate(f"era {e}", (at, 1), xytext=(3, 4 + 14 * ((e - 1) % 2)), textcoords="offset points",
                        color=ERA_COLOR, fontsize=9)
    time_axis(stocks, end)
    stocks.legend(loc="upper left", ncols=len(SERIES), frameon=False)

    eras.set_title(f"play time at which each of the {len(runs)} seeds reached era 1 to 6", fontsize=10)
    # the plotted seed last, so its marks stay on top
    for r in sorted(runs, key=lambda r: r["seed"] == seed):
        at = r["eraReachedAt"]
        eras.scatter(at, range(1, len(at) + 1), s=12, marker="s",
                     color=ERA_COLOR if r["seed"] == seed else "#5a626e", zorder=3 if r["seed"] == seed else 2)
    eras.set_ylim(0.5, 6.5)
    eras.set_yticks(range(1, 7), [f"era {e}" for e in range(1, 7)], fontsize=8)
    time_axis(eras, end)
    fig.savefig(sys.argv[2])


if __name__ == "__main__":
    main()
