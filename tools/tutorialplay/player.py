"""A player at the window: presses buttons and taps tiles it finds in the layout, as a mouse would."""
import json
import os
import re
import subprocess
import time

from window import FAKETIME_LIB, Window, xdo as win_xdo

# axial neighbours of a hex
NEIGHBOURS = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, -1), (-1, 1)]


# how long the game's notice of a saved screenshot stays, with its fade
NOTICE_SECONDS = 4.2


class Stuck(RuntimeError):
    pass


class Player:
    def __init__(self, exe, content, data_dir, work, shots, log):
        self.exe = exe
        self.data_dir = data_dir
        self.work = work
        self.shots = shots
        self.log = log
        self.away = 0
        self.win = None
        with open(os.path.join(content, "map.json"), encoding="utf-8") as f:
            self.map = json.load(f)["tiles"]
        index = {(t["q"], t["r"]): i for i, t in enumerate(self.map)}
        self.near = [[index[(t["q"] + dq, t["r"] + dr)] for dq, dr in NEIGHBOURS if (t["q"] + dq, t["r"] + dr) in index]
                     for t in self.map]
        self.open = {0}
        self.buildings = {0: "Capital"}
        self.clicks = 0

    # --- the game's runs -------------------------------------------------------------------------

    def start(self, away_hours=0.0):
        self.away += int(away_hours * 3600)
        self.win = Window(self.exe, self.data_dir, self.work, self.away, self.log)

    def quit(self):
        self.win.quit()
        self.win = None
        self.read_save()

    def read_save(self):
        """What the save holds, through the game's own export (the window is closed then)."""
        out = os.path.join(self.work, "save.json")
        subprocess.run([self.exe, "--data-dir", self.data_dir, "--export-save", out], check=True,
                       stdout=subprocess.DEVNULL, env=self.clock_env())
        with open(out, encoding="utf-8") as f:
            save = json.load(f)
        self.open = set(save.get("openTiles", [0]))
        self.buildings = {int(k): v[2:] for k, v in save.get("buildingsDictionary", {}).items()}
        # the miracle's place stands on a tile the player never bought: it is not for sale
        self.open |= set(self.buildings)
        self.log("save: stage %s, %d open tiles, %d buildings, money %.0f, food %.0f" % (
            save.get("stageTutorial"), len(self.open), len(self.buildings), save.get("money", 0), save.get("food", 0)))
        return save

    def clock_env(self):
        env = dict(os.environ)
        env["LD_PRELOAD"] = FAKETIME_LIB
        env["FAKETIME"] = "+%ds" % self.away
        env["FAKETIME_DONT_FAKE_MONOTONIC"] = "1"
        return env

    # --- seeing ----------------------------------------------------------------------------------

    def look(self, keep=None):
        return self.win.snap(keep)

    def shot(self, name):
        path = os.path.join(self.shots, name + ".png")
        # every look is an F12, whose notice "Screenshot saved" stays a few seconds: the shot waits it out
        time.sleep(NOTICE_SECONDS)
        self.look(path)
        self.log("screenshot %s" % path)

    def stage(self):
        return self.win.stage()

    def wait_stage(self, stage, timeout):
        end = time.time() + timeout
        while time.time() < end:
            if self.stage() >= stage:
                return
            time.sleep(0.25)
        raise Stuck("stage %d never came (still %d)" % (stage, self.stage()))

    # --- acting ----------------------------------------------------------------------------------

    INTERRUPTIONS = ("ad-close", "rate-us-close")

    def clear_interruptions(self):
        """Closes what pops up on its own (an advert, the rating prompt), as a player would."""
        for _ in range(30):
            lay = self.look()
            shown = [i for i in self.INTERRUPTIONS if lay.has(i)]
            if not shown:
                return lay
            b = lay.button(shown[0])
            if b is None:
                time.sleep(0.5)  # an advert's close button wakes after a few seconds
                continue
            x, y, w, h = b["rect"]
            self.log("closing '%s'" % shown[0])
            self.win.click(x + w / 2, y + h / 2, 0.8)
        raise Stuck("an interruption never closed")

    def press(self, bid, timeout=6.0, settle=0.7):
        """Clicks the button once it shows and can be pressed."""
        end = time.time() + timeout
        if bid not in self.INTERRUPTIONS:
            self.clear_interruptions()
        while True:
            lay = self.look()
            b = lay.button(bid)
            if b is not None:
                x, y, w, h = b["rect"]
                self.win.click(x + w / 2, y + h / 2, settle)
                self.clicks += 1
                return lay
            if time.time() > end:
                shown = sorted({e["id"] for e in lay.widgets if e["kind"] == "button"})
                raise Stuck("no pressable '%s'; buttons: %s" % (bid, ", ".join(shown)))
            time.sleep(0.3)

    CLOSES = ("building-close", "tile-close", "capital-close", "menu-close", "research-close", "miracle-close")

    def close_panels(self, lay=None):
        """Closes an open panel or menu by its close button: the map does not move under one."""
        lay = lay or self.look()
        for bid in self.CLOSES:
            if lay.button(bid) is not None:
                self.press(bid)
                return True
        return False

    def can_press(self, bid, lay=None):
        lay = lay or self.look()
        return lay.button(bid) is not None

    def tap(self, tid, settle=0.9):
        """Clicks the tile, panning the map by mouse drags until it is on screen and clear of widgets."""
        for attempt in range(8):
            # an advert may open between two drags: the map does not move under it
            self.clear_interruptions()
            lay = self.still(tid)
            p = lay.tile_point(tid)
            if p is not None:
                self.win.click(p[0], p[1], settle)
                self.clicks += 1
                return
            if not self.close_panels(lay):
                self.pan_towards(lay, tid)
        raise Stuck("tile %d never came clear on screen" % tid)

    def still(self, tid):
        """A look once the map has stopped moving (a glide after a selection), or after two seconds."""
        lay = self.look()
        for _ in range(6):
            if tid not in lay.tiles:
                return lay
            time.sleep(0.2)
            again = self.look()
            a, b = lay.tiles[tid], again.tiles.get(tid)
            if b is not None and abs(a[0] - b[0]) < 2 and abs(a[1] - b[1]) < 2:
                return again
            lay = again
        return lay

    def pan_towards(self, lay, tid):
        """Drags the map so the tile moves towards the middle, estimated from the tiles on screen."""
        seen = [(self.map[t]["x"], self.map[t]["z"], r[0] + r[2] / 2, r[1] + r[3] / 2) for t, r in lay.tiles.items()]
        tx, tz = self.map[tid]["x"], self.map[tid]["z"]
        if len(seen) < 3:
            sx, sy = 640, 200
        else:
            # screen = a + b*x + c*z, by least squares over the tiles on screen
            sx = fit(seen, 2, tx, tz)
            sy = fit(seen, 3, tx, tz)
        dx = max(-350, min(350, 640 - sx))
        dy = max(-200, min(200, 380 - sy))
        # the drag starts on open ground: a press on a widget does not move the map
        starts = sorted(lay.tiles, key=lambda t: (lay.tiles[t][0] + lay.tiles[t][2] / 2 - 640) ** 2 + (lay.tiles[t][1] + lay.tiles[t][3] / 2 - 400) ** 2)
        x0, y0 = 640, 400
        for t in starts:
            p = lay.tile_point(t)
            if p and 60 < p[0] + dx < 1220 and 100 < p[1] + dy < 620:
                x0, y0 = p
                break
        self.log("pan towards tile %d (at about %.0f, %.0f)" % (tid, sx, sy))
        self.win.drag(x0, y0, x0 + dx, y0 + dy)

    def stocks(self, lay=None):
        """Money, food, wood, stone and people as the top bar shows them."""
        lay = lay or self.look()
        amounts = [parse_amount(e["text"]) for e in lay.widgets if e["id"] == "Amount" and e["layer"] == "hud"]
        people = [parse_amount(e["text"]) for e in lay.widgets if e["id"] == "Count" and e["layer"] == "hud"]
        if len(amounts) < 4 or not people:
            raise Stuck("the top bar is not shown")
        return amounts[:4] + people[:1]

    def buyable(self, resource=None):
        out = []
        for t in range(len(self.map)):
            if t in self.open or (resource and self.map[t]["resource"] != resource):
                continue
            if any(n in self.open for n in self.near[t]):
                out.append(t)
        return out

    def tap_and_press(self, tid, bid):
        """Taps the tile and presses the button of the panel it opens; an advert that comes up in
        between closes the panel with it, so the tap is made again."""
        for attempt in range(3):
            self.tap(tid)
            try:
                self.press(bid, timeout=3.0)
                return
            except Stuck:
                if attempt == 2:
                    raise
                self.log("'%s' did not come after tapping tile %d; again" % (bid, tid))
                self.close_panels()

    def buy_tile(self, tid):
        self.tap_and_press(tid, "buy-tile")
        self.open.add(tid)

    def try_buy_tile(self, tid):
        """Buys the tile if its price is met; closes its panel when not."""
        for attempt in range(3):
            self.tap(tid)
            lay = self.clear_interruptions()
            if lay.button("buy-tile") is not None:
                self.press("buy-tile")
                self.open.add(tid)
                return True
            if lay.has("buy-tile"):
                self.close_panels(lay)
                return False
            self.close_panels(lay)
        # three taps and never its purchase panel: not land for sale after all (a miracle's place)
        self.log("tile %d opens no purchase panel; left out" % tid)
        self.open.add(tid)
        return None

    def on_screen(self, tiles):
        lay = self.look()
        return [t for t in tiles if lay.tile_point(t) is not None]

    def nearest(self, tiles):
        return sorted(tiles, key=lambda t: self.map[t]["x"] ** 2 + self.map[t]["z"] ** 2)

    def grow_houses(self, people_goal, per_house, food_per_house, kind="House"):
        """Buys plain land and builds houses on it until the houses built and under way house enough
        people; when the food would not cover the next house, a hunters' house or a fishing farm first."""
        people = self.stocks()[4]
        pending = 0
        while people + pending < people_goal:
            lay = self.look()
            rate = self.food_rate(lay)
            if rate < food_per_house + 0.2:
                self.build_food()
                continue
            plain = self.buyable("Default")
            if plain:
                seen = [t for t in plain if lay.tile_point(t) is not None]
                tid = self.nearest(seen or plain)[0]
                bought = self.try_buy_tile(tid)
                if bought is None:
                    continue
                if not bought:
                    self.wait_for_money(tid)
                    continue
                self.broke = 0
                self.build(tid, kind)
                pending += per_house
            else:
                self.expand()
            if len(self.buildings) % 10 == 0:
                m, f, _, _, shown = self.stocks()
                self.log("houses: %d people at the start, %d more built or under way; now %.0f shown, money %.0f, food %.0f (%.1f/s)" % (
                    people, pending, shown, m, f, self.food_rate()))
        return pending

    def build_food(self):
        for resource, kind in (("Animals", "Hunters house"), ("Lake", "Fishing farm")):
            tiles = self.buyable(resource)
            if tiles:
                tid = self.nearest(tiles)[0]
                bought = self.try_buy_tile(tid)
                if bought is None:
                    return
                if not bought:
                    self.wait_for_money(tid)
                    return
                self.broke = 0
                self.build(tid, kind)
                self.log("food: a %s on tile %d" % (kind, tid))
                return
        self.expand()

    broke = 0

    def wait_for_money(self, tid):
        """The land's price is not met yet: the money comes in by the second, so the player waits."""
        self.broke += 1
        if self.broke > 20:
            raise Stuck("tile %d stayed too dear (money %.0f)" % (tid, self.stocks()[0]))
        self.log("tile %d is too dear for now (money %.0f); waiting" % (tid, self.stocks()[0]))
        time.sleep(15)

    def expand(self):
        """No land of the kind wanted at the border: opens the nearest other tile to reach more."""
        other = self.nearest(self.buyable())
        bought = self.try_buy_tile(other[0]) if other else False
        if bought is False:
            raise Stuck("no land to buy")

    def build(self, tid, kind, depth=0):
        """Taps the tile and presses the card's Build. A grey Build is read as a player reads it, by its
        tooltip: when that names buildings to build (food that would not cover the eating), one of them
        goes up on a fitting tile first and the card is tried again; when it gives a wait, the wait."""
        bid = "build-" + kind.replace(" ", "-")
        for attempt in range(8):
            self.tap(tid)
            lay = self.clear_interruptions()
            end = time.time() + 3.0
            while not lay.has(bid) and time.time() < end:
                time.sleep(0.3)
                lay = self.look()
            if lay.button(bid) is not None:
                self.press(bid)
                self.buildings[tid] = kind
                return
            grey = lay.button(bid, interactive=False)
            if grey is None:
                self.log("'%s' did not come after tapping tile %d; again" % (bid, tid))
                self.close_panels(lay)
                continue
            hint = self.hover_hint(grey)
            self.close_panels()
            builds = list(zip(hint.get("build", []), hint.get("on", [])))
            if builds and depth == 0:
                self.log("%s on tile %d is grey; its tooltip says to build %s" % (kind, tid, ", ".join(b for b, _ in builds)))
                if not self.build_named(builds):
                    self.expand()
                continue
            wait = float((hint.get("wait") or ["5"])[0])
            self.log("%s on tile %d is grey; waiting %.0f s as its tooltip says" % (kind, tid, min(wait, 30)))
            time.sleep(max(2.0, min(wait, 30.0)))
        raise Stuck("the %s card on tile %d stayed grey" % (kind, tid))

    def hover_hint(self, widget):
        """Rests the mouse on the widget and returns the hint of the tooltip that comes up."""
        x, y, w, h = widget["rect"]
        win_xdo("mousemove", int(x + w / 2), int(y + h / 2))
        time.sleep(0.9)
        lay = self.look()
        win_xdo("mousemove", 640, 712)
        time.sleep(0.3)
        for e in lay.widgets:
            if e.get("hint") and ("build" in e["hint"] or "wait" in e["hint"]):
                return e["hint"]
        return {}

    def build_named(self, builds):
        """Builds the first of the named kinds that has a free open tile of its terrain, or land of it to buy."""
        for kind, terrain in builds:
            free = [t for t in self.open if t not in self.buildings and self.map[t]["resource"] == terrain]
            if free:
                self.build(self.nearest(free)[0], kind, depth=1)
                return True
        for kind, terrain in builds:
            tiles = self.buyable(terrain)
            if tiles:
                tid = self.nearest(tiles)[0]
                bought = self.try_buy_tile(tid)
                if bought:
                    self.build(tid, kind, depth=1)
                    self.log("named by the screen: a %s on tile %d" % (kind, tid))
                return True
        return False

    def food_rate(self, lay=None):
        return self.rates(lay)[1]

    def rates(self, lay=None):
        """Money, food, wood and stone per second as the top bar shows them."""
        lay = lay or self.look()
        rates = [e["text"] for e in lay.widgets if e["id"] == "Rate" and e["layer"] == "hud"]
        if len(rates) < 4:
            raise Stuck("the top bar shows no rates")
        return [parse_amount(r.strip("()").split("/")[0]) for r in rates[:4]]

    def read_miracle(self):
        """Opens the miracle's panel and reads its price line: the prices by stock, and the hint of what is
        short and which buildings make it; closes the panel again."""
        self.press("miracle-panel")
        time.sleep(0.8)
        lay = self.look()
        prices, hint = {}, {}
        for e in lay.widgets:
            if e.get("hint") and "short" in e["hint"]:
                hint = e["hint"]
                prices = dict((k, parse_amount(v)) for k, v in PRICE.findall(e.get("text", "")))
        self.close_panels(lay)
        return prices, hint


SUFFIXES = {"k": 1e3, "m": 1e6, "b": 1e9, "t": 1e12}

# a price on a price line: the stock's icon, then (past a colour) its amount
PRICE = re.compile(r"<sprite name=(Money|Food|Wood|Stone)>\u00a0?(?:<[^>]*>)*([^<\s]+)")


def parse_amount(text):
    t = text.strip().replace(",", "").replace("\u00a0", "").replace(" ", "")
    mult = 1
    if t and t[-1].lower() in SUFFIXES:
        mult = SUFFIXES[t[-1].lower()]
        t = t[:-1]
    try:
        return float(t) * mult
    except ValueError:
        return 0.0


def fit(seen, col, tx, tz):
    n = len(seen)
    sx = sum(s[0] for s in seen) / n
    sz = sum(s[1] for s in seen) / n
    sv = sum(s[col] for s in seen) / n
    xx = sum((s[0] - sx) ** 2 for s in seen)
    zz = sum((s[1] - sz) ** 2 for s in seen)
    xz = sum((s[0] - sx) * (s[1] - sz) for s in seen)
    xv = sum((s[0] - sx) * (s[col] - sv) for s in seen)
    zv = sum((s[1] - sz) * (s[col] - sv) for s in seen)
    det = xx * zz - xz * xz
    if abs(det) < 1e-6:
        return sv
    b = (xv * zz - zv * xz) / det
    c = (zv * xx - xv * xz) / det
    return sv + b * (tx - sx) + c * (tz - sz)
