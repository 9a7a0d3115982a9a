#!/usr/bin/env python3
"""Draws the pace of the game from an autoplay report: the stocks and the population of one run over
play time (log scale), the eras it reached, and when every seed reached each era. Writes a PNG with
nothing but the standard library.

usage: plot.py report.json stocks.png [seed]
"""
import json
import math
import struct
import sys
import zlib

W, H = 1200, 720
WHITE, GRID, AXIS, TEXT = (255, 255, 255), (226, 230, 236), (90, 98, 110), (40, 44, 52)
SERIES = [("money", (214, 160, 32)), ("food", (70, 160, 70)), ("wood", (150, 95, 50)),
          ("stone", (120, 128, 140)), ("people", (60, 110, 200))]

# a 5x7 pixel font: each glyph is seven rows of five bits
FONT = {
    "0": "01110 10001 10011 10101 11001 10001 01110", "1": "00100 01100 00100 00100 00100 00100 01110",
    "2": "01110 10001 00001 00010 00100 01000 11111", "3": "11110 00001 00001 01110 00001 00001 11110",
    "4": "00010 00110 01010 10010 11111 00010 00010", "5": "11111 10000 11110 00001 00001 10001 01110",
    "6": "00110 01000 10000 11110 10001 10001 01110", "7": "11111 00001 00010 00100 01000 01000 01000",
    "8": "01110 10001 10001 01110 10001 10001 01110", "9": "01110 10001 10001 01111 00001 00010 01100",
    "a": "00000 00000 01110 00001 01111 10001 01111", "b": "10000 10000 10110 11001 10001 10001 11110",
    "c": "00000 00000 01110 10000 10000 10001 01110", "d": "00001 00001 01101 10011 10001 10001 01111",
    "e": "00000 00000 01110 10001 11111 10000 01110", "f": "00110 01001 01000 11100 01000 01000 01000",
    "g": "00000 01111 10001 10001 01111 00001 01110", "h": "10000 10000 10110 11001 10001 10001 10001",
    "i": "00100 00000 01100 00100 00100 00100 01110", "j": "00010 00000 00110 00010 00010 10010 01100",
    "k": "10000 10000 10010 10100 11000 10100 10010", "l": "01100 00100 00100 00100 00100 00100 01110",
    "m": "00000 00000 11010 10101 10101 10001 10001", "n": "00000 00000 10110 11001 10001 10001 10001",
    "o": "00000 00000 01110 10001 10001 10001 01110", "p": "00000 00000 11110 10001 11110 10000 10000",
    "q": "00000 00000 01101 10011 01111 00001 00001", "r": "00000 00000 10110 11001 10000 10000 10000",
    "s": "00000 00000 01110 10000 01110 00001 11110", "t": "01000 01000 11100 01000 01000 01001 00110",
    "u": "00000 00000 10001 10001 10001 10011 01101", "v": "00000 00000 10001 10001 10001 01010 00100",
    "w": "00000 00000 10001 10001 10101 10101 01010", "x": "00000 00000 10001 01010 00100 01010 10001",
    "y": "00000 00000 10001 10001 01111 00001 01110", "z": "00000 00000 11111 00010 00100 01000 11111",
    ":": "00000 01100 01100 00000 01100 01100 00000", ".": "00000 00000 00000 00000 00000 01100 01100",
    "-": "00000 00000 00000 11111 00000 00000 00000", "/": "00001 00010 00010 00100 01000 01000 10000",
    "(": "00010 00100 01000 01000 01000 00100 00010", ")": "01000 00100 00010 00010 00010 00100 01000",
    ",": "00000 00000 00000 00000 01100 00100 01000", "^": "00100 01010 10001 00000 00000 00000 00000",
    " ": "00000 00000 00000 00000 00000 00000 00000", "=": "00000 00000 11111 00000 11111 00000 00000",
    "%": "11001 11010 00010 00100 01000 01011 10011",
}


class Canvas:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = bytearray(WHITE * (w * h))

    def dot(self, x, y, c):
        if 0 <= x < self.w and 0 <= y < self.h:
            i = (y * self.w + x) * 3
            self.px[i:i + 3] = bytes(c)

    def rect(self, x0, y0, x1, y1, c):
        for y in range(max(0, y0), min(self.h, y1)):
            for x in range(max(0, x0), min(self.w, x1)):
                self.dot(x, y, c)

    def line(self, x0, y0, x1, y1, c, width=1):
        n = max(abs(x1 - x0), abs(y1 - y0), 1)
        for k in range(n + 1):
            x = round(x0 + (x1 - x0) * k / n)
            y = round(y0 + (y1 - y0) * k / n)
            for dx in range(width):
                for dy in range(width):
                    self.dot(x + dx - width // 2, y + dy - width // 2, c)

    def text(self, x, y, s, c=TEXT, scale=2):
        for ch in s.lower():
            rows = FONT.get(ch, FONT[" "]).split()
            for r, bits in enumerate(rows):
                for b, bit in enumerate(bits):
                    if bit == "1":
                        self.rect(x + b * scale, y + r * scale, x + (b + 1) * scale, y + (r + 1) * scale, c)
            x += 6 * scale
        return x

    def png(self, path):
        raw = b"".join(b"\x00" + bytes(self.px[y * self.w * 3:(y + 1) * self.w * 3]) for y in range(self.h))

        def chunk(kind, data):
            c = struct.pack(">I", len(data)) + kind + data
            return c + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

        with open(path, "wb") as f:
            f.write(b"\x89PNG\r\n\x1a\n")
            f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 2, 0, 0, 0)))
            f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
            f.write(chunk(b"IEND", b""))


def clock(s):
    s = int(round(s))
    return f"{s // 3600}:{s // 60 % 60:02}" if s >= 3600 else f"{s // 60} min"


def main():
    report = json.load(open(sys.argv[1]))
    runs = report["runs"] if "runs" in report else [report]
    seed = int(sys.argv[3]) if len(sys.argv) > 3 else runs[0]["seed"]
    run = next(r for r in runs if r["seed"] == seed)
    points = run.get("curve") or run["samples"]
    end = max(run["playedSeconds"], max(max(r["eraReachedAt"], default=0) for r in runs), 60)

    cv = Canvas(W, H)
    left, right, top, bottom = 110, W - 40, 70, 500
    cv.text(left, 18, f"hexborough autoplay, seed {seed}: stocks and people over play time (log scale)", scale=2)

    vmax = max([1.0] + [p[k] for p in points for k, _ in SERIES])
    decades = max(1, math.ceil(math.log10(vmax)))

    def X(t):
        return left + round((right - left) * t / end)

    def Y(v):
        return bottom - round((bottom - top) * math.log10(max(v, 1)) / decades)

    for d in range(decades + 1):
        y = Y(10 ** d)
        cv.line(left, y, right, y, GRID)
        cv.text(left - 14 - 12 * len(f"10^{d}"), y - 7, f"10^{d}", AXIS)
    step = 600 if end <= 3 * 3600 else 1800 if end <= 8 * 3600 else 3600
    t = 0
    while t <= end:
        cv.line(X(t), top, X(t), bottom, GRID)
        cv.text(X(t) - 20, bottom + 10, clock(t) if t else "0", AXIS)
        t += step
    for e, at in enumerate(run["eraReachedAt"], start=1):
        cv.line(X(at), top, X(at), bottom, (200, 80, 80))
        cv.text(X(at) + 4, top + 4 + 18 * ((e - 1) % 2), f"era {e}", (200, 80, 80))
    for key, color in SERIES:
        prev = None
        for p in points:
            cur = (X(p["time"]), Y(p[key]))
            if prev:
                cv.line(prev[0], prev[1], cur[0], cur[1], color, width=2)
            prev = cur
    cv.line(left, bottom, right, bottom, AXIS)
    cv.line(left, top, left, bottom, AXIS)
    x = left
    for key, color in SERIES:
        cv.rect(x, 540, x + 24, 552, color)
        x = cv.text(x + 32, 539, key) + 30

    # every seed: when it reached each era
    y0, y1 = 590, 700
    cv.text(left, 566, f"play time at which each of the {len(runs)} seeds reached era 1 to 6", scale=2)
    cv.line(left, y1, right, y1, AXIS)
    t = 0
    while t <= end:
        cv.line(X(t), y0, X(t), y1, GRID)
        t += step
    # the plotted seed last, so its marks stay visible
    for r in sorted(runs, key=lambda r: r["seed"] == seed):
        for e, at in enumerate(r["eraReachedAt"], start=1):
            y = y1 - 15 * e
            cv.rect(X(at) - 2, y - 3, X(at) + 3, y + 3, (200, 80, 80) if r["seed"] == seed else AXIS)
    for e in range(1, 7):
        cv.text(left - 62, y1 - 15 * e - 5, f"era {e}", AXIS, scale=1)
    cv.png(sys.argv[2])


if __name__ == "__main__":
    main()
