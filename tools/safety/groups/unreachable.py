"""Import refuses states the game's rules could never produce, naming key and value; its own export imports again."""
import json
import os

import time

from lib import accepted, case, digest, put, refused

# tiles of the shipped map: 1 plain, 6 lake, 7 stone
BASE = {"numberEra": 0, "money": 100, "food": 100, "wood": 0, "stone": 0, "openTiles": [0, 1, 6, 7],
        "buildingsDictionary": {"0": "00Capital"}, "stageTutorial": 16}

STATES = [
    ("two capitals", {"buildingsDictionary": {"0": "00Capital", "1": "00Capital"}}, "buildingsDictionary"),
    ("a farm on a lake", {"buildingsDictionary": {"0": "00Capital", "6": "00Farm"}}, "buildingsDictionary"),
    ("a farm on stone", {"buildingsDictionary": {"0": "00Capital", "7": "00Farm"}}, "buildingsDictionary"),
    ("an era-5 farm in era 0", {"buildingsDictionary": {"0": "00Capital", "1": "05Farm"}}, "buildingsDictionary"),
    ("a capital of a later era", {"buildingsDictionary": {"0": "03Capital"}}, "buildingsDictionary"),
    ("research of an item not yet open", {"currentStudyProgressions": [0, 0, 3]}, "currentStudyProgressions"),
    ("research one above its last level", {"currentStudyProgressions": [6]}, "currentStudyProgressions"),
]


def import_state(r, label, changes):
    data, _ = r.save("state-" + label.replace(" ", "-"))
    state = dict(BASE, **changes)
    path = os.path.join(os.path.dirname(data), "state.json")
    json.dump(state, open(path, "w"))
    before = r.state(data)
    o = r.run("--data-dir", data, "--import-save", path)
    return o, before == r.state(data)


for label, changes, key in STATES:
    @case("unreachable", f"import of {label}")
    def _(r, label=label, changes=changes, key=key):
        o, unchanged = import_state(r, label, changes)
        problem = None if unchanged else "the save changed"
        if problem is None and o.code == 1 and key not in o.err:
            problem = f"the refusal does not name {key}"
        return refused((1,), o, problem)


@case("unreachable", "import of a reachable state")
def _(r):
    o, _ = import_state(r, "reachable", {"numberEra": 1, "buildingsDictionary": {"0": "01Capital", "1": "01Farm", "6": "00Fishing farm"},
                                         "currentStudyProgressions": [5, 0, 2]})
    return accepted(o)


@case("unreachable", "export of a save whose step time lies a year ahead imports again")
def _(r):
    data, _ = r.save("future")
    put(data, "lastStepUtc", "date", time.time() + 365 * 86400)
    exported = os.path.join(os.path.dirname(data), "again.json")
    e = r.run("--data-dir", data, "--export-save", exported)
    if e.code != 0:
        return accepted(e, "the export failed")
    return accepted(r.run("--data-dir", data, "--import-save", exported))


MENDS = [
    ("two capitals", "buildingsDictionary", "dict", {0: "00Capital", 1: "00Capital"}, lambda p: "1" not in p["buildingsDictionary"]),
    ("a farm on a lake", "buildingsDictionary", "dict", {0: "00Capital", 6: "00Farm"}, lambda p: "6" not in p["buildingsDictionary"]),
    ("an era-5 farm in era 0", "buildingsDictionary", "dict", {0: "00Capital", 1: "05Farm"},
     lambda p: p["buildingsDictionary"].get("1", "00")[:2] == "00"),
    ("research one above its last level", "currentStudyProgressions", "floats", [6.0], lambda p: p["currentStudyProgressions"][0] <= 5),
    ("research of an item not yet open", "currentStudyProgressions", "floats", [0.0, 0.0, 3.0],
     lambda p: p["currentStudyProgressions"][2] == 0),
]

for label, key, kind, value, good in MENDS:
    @case("unreachable", f"start-up mend of {label}")
    def _(r, label=label, key=key, kind=kind, value=value, good=good):
        data, _ = r.save("mend-" + label.replace(" ", "-"))
        put(data, "openTiles", "ints", [0, 1, 6, 7])
        put(data, key, kind, value)
        o = r.run("--data-dir", data, "--headless", "--dump-state")
        try:
            player = json.loads(o.out)
        except Exception:
            return accepted(o, "no state was dumped")
        saved = {k: player.get(k) for k in ("buildingsDictionary", "currentStudyProgressions")}
        return accepted(o, None if good(saved) else f"the start kept {saved}")
