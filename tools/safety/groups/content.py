"""Content that loads but would break play is refused by the content check: exit 3 naming file and field."""
import json
import os

from lib import accepted, case, refused


def edit(c, name, change):
    path = os.path.join(c, name)
    data = json.load(open(path, encoding="utf-8"))
    change(data)
    json.dump(data, open(path, "w", encoding="utf-8"), ensure_ascii=False, indent=1)


def text(c, name, change):
    path = os.path.join(c, name)
    before = open(path, encoding="utf-8").read()
    open(path, "w", encoding="utf-8").write(change(before))


def drop_building(name, era):
    def change(d):
        d["buildings"] = [b for b in d["buildings"] if not (b["nameBuilding"] == name and b["numberEraBuilding"] == era)]
        for b in d["buildings"]:
            if "buildingDatas" in b:
                b["buildingDatas"] = [x for x in b["buildingDatas"] if x != f"{name}{era}"]
    return change


def set_building(name, era, field, value):
    def change(d):
        for b in d["buildings"]:
            if b["nameBuilding"] == name and b["numberEraBuilding"] == era:
                b[field] = value
    return change


def term(file, key, lang, value):
    def change(d):
        d["terms"][key][lang] = value
    return change


def drop_term(key):
    def change(d):
        del d["terms"][key]
    return change


CHANGES = [
    ("the Farm of era 3 removed", "buildings.json", "Farm", lambda c: edit(c, "buildings.json", drop_building("Farm", 3))),
    ("the Capital of era 2 removed", "buildings.json", "Capital", lambda c: edit(c, "buildings.json", drop_building("Capital", 2))),
    ("a missing term", "ui.json", "UI/Loading", lambda c: edit(c, "localization/ui.json", drop_term("UI/Loading"))),
    ("a missing tooltip term", "tooltips.json", "Tips/Needs", lambda c: edit(c, "localization/tooltips.json", drop_term("Tips/Needs"))),
    ("tooltips.json deleted", "tooltips.json", "tooltips.json", lambda c: os.remove(os.path.join(c, "localization", "tooltips.json"))),
    ("radiusVisibility missing", "scene.json", "radiusVisibility", lambda c: edit(c, "scene.json", lambda d: d.pop("radiusVisibility"))),
    ("a broken placeholder", "ui.json", "UI/Construction complete",
     lambda c: edit(c, "localization/ui.json", term("ui.json", "UI/Construction complete", "en", "{1} {0} {"))),
    ("a placeholder the text does not get", "tooltips.json", "Tips/Needs",
     lambda c: edit(c, "localization/tooltips.json", term("tooltips.json", "Tips/Needs", "ru", "нужно {0} {1} {2}"))),
    ("body font size 0", "theme.json", "body", lambda c: edit(c, "theme.json", lambda d: d["fontSizes"].update(body=0))),
    ("body font size 100000", "theme.json", "body", lambda c: edit(c, "theme.json", lambda d: d["fontSizes"].update(body=100000))),
    ("a duplicate key", "scene.json", "radiusVisibility",
     lambda c: text(c, "scene.json", lambda t: t.replace('"radiusVisibility"', '"radiusVisibility": 1, "radiusVisibility"', 1))),
    ("a duplicate term", "ui.json", "UI/Loading",
     lambda c: text(c, "localization/ui.json", lambda t: t.replace('"UI/Loading"', '"UI/Loading": {"en": "x", "ru": "x"}, "UI/Loading"', 1))),
    ("a negative building price", "buildings.json", "price", lambda c: edit(c, "buildings.json", set_building("Farm", 1, "price", [-5]))),
    ("a negative upgrade price", "buildings.json", "priceUpgrade", lambda c: edit(c, "buildings.json", set_building("Farm", 1, "priceUpgrade", -1))),
    ("a negative food upgrade price", "buildings.json", "priceFoodUpgrade",
     lambda c: edit(c, "buildings.json", set_building("Farm", 1, "priceFoodUpgrade", -1))),
    ("a negative output", "buildings.json", "resourceExtractionCount",
     lambda c: edit(c, "buildings.json", set_building("Farm", 1, "resourceExtractionCount", [-2]))),
    ("a negative consumption", "buildings.json", "resourceConsumptionCount",
     lambda c: edit(c, "buildings.json", set_building("Farm", 1, "resourceConsumptionCount", [-2]))),
    ("negative people", "buildings.json", "people", lambda c: edit(c, "buildings.json", set_building("House", 1, "people", -3))),
    ("a negative construction time", "buildings.json", "timeConstruction",
     lambda c: edit(c, "buildings.json", set_building("Farm", 1, "timeConstruction", -1))),
]

for label, file, field, change in CHANGES:
    @case("content", label)
    def _(r, change=change, file=file, field=field, label=label):
        c = r.content_copy("content-" + label.replace(" ", "-"))
        change(c)
        o = r.run("--data-dir", os.path.join(os.path.dirname(c), "data"), "--content-dir", c, "--headless")
        problem = None
        if o.code == 3 and (file not in o.err or field not in o.err):
            problem = f"the refusal does not name {file} and {field}"
        return refused((3,), o, problem)


@case("content", "the shipped content, copied")
def _(r):
    c = r.content_copy("content-good")
    return accepted(r.run("--data-dir", os.path.join(os.path.dirname(c), "data"), "--content-dir", c, "--headless", "--seconds", "5"))
