#!/usr/bin/env python3
"""Runs every case of groups/ and prints the counts per group (see lib.py for what each count means)."""
import os
import subprocess
import sys
import tempfile

from lib import CASES, CRASH, Outcome, Runner
import groups  # noqa: F401  (registers the cases)


def classify(kind, codes, o, problem):
    if o.hung:
        return "hang"
    if o.code == CRASH or o.code < 0 or "Unhandled exception" in o.err:
        return "crash"
    if problem is None and o.code in codes:
        return "clean refusal" if kind == "refuse" else "sensible acceptance"
    return "bad acceptance"


def main():
    exe, content_dir = sys.argv[1], sys.argv[2]
    only = sys.argv[3] if len(sys.argv) > 3 else None
    verbose = os.environ.get("SAFETY_VERBOSE") == "1"
    work = tempfile.mkdtemp(prefix="safety-run-")
    runner = Runner(exe, content_dir, work)
    columns = ["tried", "clean refusal", "sensible acceptance", "bad acceptance", "crash", "hang"]
    counts = {}
    failures = []
    for group, name, fn in CASES:
        if only and only != group:
            continue
        try:
            kind, codes, o, problem = fn(runner)
            verdict = classify(kind, codes, o, problem)
        except Exception as e:  # the harness itself broke: count it against the case
            verdict, o, problem, codes = "bad acceptance", Outcome(-1, "", repr(e), False), f"harness: {e!r}", ()
        row = counts.setdefault(group, dict.fromkeys(columns, 0))
        row["tried"] += 1
        row[verdict] += 1
        if verdict not in ("clean refusal", "sensible acceptance"):
            failures.append((group, name, verdict, o.code, codes, problem, o.err.strip().splitlines()[-1:] if o.err else []))
        if verbose:
            print(f"  {group:12} {verdict:20} {name}", file=sys.stderr)
    width = max([len(g) for g in counts] + [5])
    print(f"{'group':{width}}  " + "  ".join(f"{c:>19}" if c != "tried" else f"{c:>5}" for c in columns))
    total = dict.fromkeys(columns, 0)
    for group, row in counts.items():
        print(f"{group:{width}}  " + "  ".join(f"{row[c]:>19}" if c != "tried" else f"{row[c]:>5}" for c in columns))
        for c in columns:
            total[c] += row[c]
    print(f"{'all':{width}}  " + "  ".join(f"{total[c]:>19}" if c != "tried" else f"{total[c]:>5}" for c in columns))
    for group, name, verdict, code, codes, problem, last in failures:
        print(f"- {group} / {name}: {verdict} (exit {code}, wanted {list(codes)}){': ' + problem if problem else ''} {last}")
    if os.environ.get("SAFETY_KEEP") != "1":
        subprocess.run(["sh", "-c", f"chmod -R u+w '{work}' 2>/dev/null; rm -rf '{work}'"])
    return 0 if total["bad acceptance"] + total["crash"] + total["hang"] == 0 else 1


if __name__ == "__main__":
    sys.exit(main())
