#!/usr/bin/env python3
"""Generates content/map.json: a hexagonal island of tiles in ring order.

The order of the tiles is the save format (saved lists hold tile positions), so this script
was run once and its output committed. Running it again must give the same file; change the
terrain only before a release that has no players yet. Rings may be added at the end: the first
map's eight rings keep their terrain seeds and random draws, and the outer rings take theirs from
a second generator, so every saved tile stays where it was (a test checks the first 217 tiles).
"""
import json, math, random, sys

RADIUS = 10         # rings around the capital: 1 + 3*R*(R+1) tiles
INNER_RADIUS = 8    # the first map's rings: their terrain seeds and random draws stay as they were
SPACING = 4.0       # centre-to-centre distance of adjacent tiles
SEED = 20261223

# axial neighbour steps, starting straight ahead (+z) and turning clockwise seen from above
DIRS = [(0, 1), (1, 0), (1, -1), (0, -1), (-1, 0), (-1, 1)]

def position(q, r):
    return SPACING * math.sqrt(3) / 2 * q, SPACING * (r + q / 2)

def ring(n):
    if n == 0:
        return [(0, 0)]
    # start at n steps along direction 4 and walk the six sides
    q, r = DIRS[4][0] * n, DIRS[4][1] * n
    out = []
    for side in range(6):
        dq, dr = DIRS[side]
        for _ in range(n):
            out.append((q, r))
            q, r = q + dq, r + dr
    return out

rng = random.Random(SEED)
# a few terrain "seeds" make clustered regions instead of salt-and-pepper noise
centres = []
for kind, count in [("Wood", 5), ("Stone", 6), ("Lake", 5), ("Animals", 6), ("Oil", 4)]:
    for _ in range(count):
        while True:
            q = rng.randint(-INNER_RADIUS, INNER_RADIUS); r = rng.randint(-INNER_RADIUS, INNER_RADIUS)
            if abs(q) <= INNER_RADIUS and abs(r) <= INNER_RADIUS and abs(q + r) <= INNER_RADIUS:
                d = max(abs(q), abs(r), abs(q + r))
                if kind == "Oil" and d < 5:
                    continue
                if d >= 2:
                    break
        centres.append((kind, q, r))

# the outer rings, added later, get terrain seeds of their own from a second generator, so that
# the inner map (and every save made on it) is unchanged and the far land has every terrain
outer_rng = random.Random(SEED + 1)
for kind, count in [("Wood", 3), ("Stone", 6), ("Lake", 4), ("Animals", 4), ("Oil", 4)]:
    for _ in range(count):
        while True:
            q = outer_rng.randint(-RADIUS, RADIUS); r = outer_rng.randint(-RADIUS, RADIUS)
            d = max(abs(q), abs(r), abs(q + r))
            if INNER_RADIUS < d <= RADIUS:
                break
        centres.append((kind, q, r, "outer"))

def hex_distance(a, b):
    dq, dr = a[0] - b[0], a[1] - b[1]
    return max(abs(dq), abs(dr), abs(dq + dr))

# the first ring is chosen by hand so that every start has food, wood and a plain to build on
FIRST_RING = ["Default", "Wood", "Default", "Animals", "Default", "Lake"]
DECORATION = {"Default": "grass", "Wood": "trees", "Stone": "rocks", "Lake": "pond", "Animals": "herd", "Oil": "oil"}

tiles = []
for n in range(RADIUS + 1):
    for i, (q, r) in enumerate(ring(n)):
        if n == 0:
            kind = "Default"
        elif n == 1:
            kind = FIRST_RING[i]
        else:
            kind = "Default"
            best = 99
            for (k, cq, cr, *outer) in centres:
                if bool(outer) != (n > INNER_RADIUS):
                    continue
                d = hex_distance((q, r), (cq, cr))
                reach = 2 if k == "Wood" else 1
                if d <= reach and d + rng.random() * 0.8 < best:
                    best = d + rng.random() * 0.8
                    kind = k
            if n == 2 and i == 7:
                kind = "Stone"   # stone within reach early for the second era's buildings
            if kind == "Default" and rng.random() < 0.08:
                kind = rng.choice(["Wood", "Animals"])
        x, z = position(q, r)
        tiles.append({"q": q, "r": r, "x": round(x, 4), "z": round(z, 4), "resource": kind, "decoration": DECORATION[kind] if (kind != "Default" or rng.random() < 0.5) else ""})

# hand-placed after the random pass, so the rest of the map is unchanged: a second lake before the
# fifth ring (ring, index in the ring)
OVERRIDES = {(3, 6): "Lake"}
ring_start = [0] + [1 + 3 * n * (n - 1) for n in range(1, RADIUS + 1)]
for (n, i), kind in OVERRIDES.items():
    t = tiles[ring_start[n] + i]
    t["resource"] = kind
    t["decoration"] = DECORATION[kind]

out = {"spacing": SPACING, "tiles": tiles}
path = sys.argv[1] if len(sys.argv) > 1 else "content/map.json"
with open(path, "w") as f:
    f.write("{\n  \"spacing\": %s,\n  \"tiles\": [\n" % SPACING)
    f.write(",\n".join("    " + json.dumps(t, separators=(", ", ": ")) for t in tiles))
    f.write("\n  ]\n}\n")
counts = {}
for t in tiles:
    counts[t["resource"]] = counts.get(t["resource"], 0) + 1
print(len(tiles), "tiles", counts)
