#!/usr/bin/env python3
"""Compares two autoplay reports seed by seed: era 6 play time (or, for idle-rhythm reports, the
calendar day of era 6) of the first over the second, with the median and the largest ratio.
Usage: compare.py FIRST/report.json SECOND/report.json"""
import json
import statistics
import sys


def era6(path):
    runs = json.load(open(path))["runs"]
    idle = any(r.get("era6CalendarDays") is not None for r in runs)
    key = "era6CalendarDays" if idle else "era6At"
    return idle, {r["seed"]: r.get(key) for r in runs}


def main():
    if len(sys.argv) != 3:
        sys.exit(__doc__)
    idle, first = era6(sys.argv[1])
    _, second = era6(sys.argv[2])
    unit = "calendar day" if idle else "play time"
    ratios = []
    print(f"seed  {unit} of era 6: first  second  ratio")
    for seed in sorted(first):
        a, b = first[seed], second.get(seed)
        if a is None or b is None:
            print(f"{seed:4}  {a}  {b}  -")
            continue
        ratios.append(a / b)
        shown = (lambda v: f"{v:.2f}") if idle else (lambda v: f"{int(v // 3600)}:{int(v % 3600 // 60):02}:{int(v % 60):02}")
        print(f"{seed:4}  {shown(a):>8}  {shown(b):>8}  {a / b:.3f}")
    if ratios:
        print(f"median ratio {statistics.median(ratios):.3f}, largest {max(ratios):.3f}, "
              f"era 6 reached {len(ratios)} of {len(first)} seeds (both)")


if __name__ == "__main__":
    main()
