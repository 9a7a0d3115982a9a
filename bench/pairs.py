#!/usr/bin/env python3
"""Paired whole-process timings: the game and a yardstick run in turn, A B A B ..., so load on a shared
machine falls on both alike; each figure is printed as min / median / max over the pairs, with the
ratio taken pair by pair. Wall time is measured around each process, peak memory is the process's own
maximum resident set (from the kernel's accounting of the reaped child).

  pairs.py window  GAME EMPTY SAVE RUNS FRAMES   frame time (FRAMES minus 1 frame, per frame), start-up, memory
  pairs.py startup GAME EMPTY SAVE RUNS          start-up to the first frame saved
  pairs.py headless GAME SAVE RUNS SECONDS       SECONDS of headless play, start-up (0 seconds) subtracted

GAME and EMPTY are executables; SAVE is a data folder that is copied afresh for every run of the game.
"""
import os, shutil, statistics, subprocess, sys, tempfile, time


def run(cmd):
    """Runs cmd to its end: (wall seconds, peak resident MiB, processor seconds of all its threads)."""
    start = time.perf_counter()
    proc = subprocess.Popen(cmd, stdin=subprocess.DEVNULL, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    _, status, usage = os.wait4(proc.pid, 0)
    wall = time.perf_counter() - start
    proc.returncode = os.waitstatus_to_exitcode(status)
    if proc.returncode != 0:
        sys.exit(f"{' '.join(cmd)} exited with {proc.returncode}")
    return wall, usage.ru_maxrss / 1024.0, usage.ru_utime + usage.ru_stime


def fresh(save, scratch, i):
    d = os.path.join(scratch, f"data{i}")
    shutil.rmtree(d, ignore_errors=True)
    shutil.copytree(save, d)
    return d


def row(label, values, fmt="{:10.3f}"):
    print(f"{label:34}" + "".join(fmt.format(v) for v in (min(values), statistics.median(values), max(values))))


def header(title, runs):
    print(title)
    print(f"{'':34}{'min':>10}{'median':>10}{'max':>10}   ({runs} paired runs)")


def window(game, empty, save, runs, frames, scratch):
    shot = os.path.join(scratch, "frame.png")
    g_frame, e_frame, g_start, e_start, g_mem, e_mem, g_cpu, e_cpu = [], [], [], [], [], [], [], []
    for i in range(runs + 1):  # the first pair warms the disk cache and is not counted
        g1, _, gc1 = run([game, "--data-dir", fresh(save, scratch, i), "--screenshot", shot, "--frames", "1"])
        e1, _, ec1 = run([empty, "--screenshot", shot, "--frames", "1"])
        gn, gm, gcn = run([game, "--data-dir", fresh(save, scratch, i), "--screenshot", shot, "--frames", str(frames)])
        en, em, ecn = run([empty, "--screenshot", shot, "--frames", str(frames)])
        if i == 0:
            continue
        g_frame.append((gn - g1) * 1000 / (frames - 1))
        e_frame.append((en - e1) * 1000 / (frames - 1))
        g_cpu.append((gcn - gc1) * 1000 / (frames - 1))
        e_cpu.append((ecn - ec1) * 1000 / (frames - 1))
        g_start.append(g1); e_start.append(e1); g_mem.append(gm); e_mem.append(em)
    header(f"window: the late-game save, {frames} frames against 1, beside an empty window", runs)
    row("frame, game (ms)", g_frame)
    row("frame, empty window (ms)", e_frame)
    row("frame ratio", [a / b for a, b in zip(g_frame, e_frame)], "{:10.2f}")
    # the processor time of all threads (the rasterizer's too) per frame: steadier than wall time under load
    row("frame cpu, game (ms)", g_cpu)
    row("frame cpu, empty window (ms)", e_cpu)
    row("frame cpu ratio", [a / b for a, b in zip(g_cpu, e_cpu)], "{:10.2f}")
    row("start-up, game (s)", g_start)
    row("start-up, empty window (s)", e_start)
    row("start-up ratio", [a / b for a, b in zip(g_start, e_start)], "{:10.2f}")
    row(f"peak memory, game (MiB)", g_mem, "{:10.1f}")
    row(f"peak memory, empty window (MiB)", e_mem, "{:10.1f}")
    row("memory ratio", [a / b for a, b in zip(g_mem, e_mem)], "{:10.2f}")


def startup(game, empty, save, runs, scratch):
    shot = os.path.join(scratch, "frame.png")
    g, e = [], []
    for i in range(runs + 1):
        a, _, _ = run([game, "--data-dir", fresh(save, scratch, i), "--screenshot", shot, "--frames", "1"])
        b, _, _ = run([empty, "--screenshot", shot, "--frames", "1"])
        if i:
            g.append(a); e.append(b)
    header("start-up: launch to exit with the first frame saved, the late-game save, beside an empty window", runs)
    row("game (s)", g)
    row("empty window (s)", e)
    row("ratio", [a / b for a, b in zip(g, e)], "{:10.2f}")


def headless(game, save, runs, seconds, scratch):
    play, start = [], []
    for i in range(runs + 1):
        a, _, _ = run([game, "--data-dir", fresh(save, scratch, i), "--headless", "--seconds", str(seconds)])
        b, _, _ = run([game, "--data-dir", fresh(save, scratch, i), "--headless", "--seconds", "0"])
        if i:
            play.append(a - b); start.append(b)
    header(f"headless: {seconds} s of play on the late-game save, start-up subtracted", runs)
    row("start-up (s)", start)
    row("play (s)", play)
    row("times real time", [seconds / p for p in play], "{:10.0f}")


def main(argv):
    mode = argv[1]
    with tempfile.TemporaryDirectory(prefix="hexborough-pairs-") as scratch:
        if mode == "window":
            window(argv[2], argv[3], argv[4], int(argv[5]), int(argv[6]), scratch)
        elif mode == "startup":
            startup(argv[2], argv[3], argv[4], int(argv[5]), scratch)
        elif mode == "headless":
            headless(argv[2], argv[3], int(argv[4]), int(argv[5]), scratch)
        else:
            sys.exit(__doc__)


if __name__ == "__main__":
    main(sys.argv)
