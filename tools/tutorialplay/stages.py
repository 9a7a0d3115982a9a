"""The tutorial's stages as a player plays them, and the restarts between them."""
import time

from player import Stuck

# the game's own times (content/buildings.json) plus a little, in seconds of the wall clock
SAWMILL, HUNTERS, HOUSE, MINE, UPGRADE1 = 20, 15, 10, 25, 24


def settle(p, seconds=1.6):
    # the stage-start glide and the panels' fade-in end before a screenshot
    time.sleep(seconds)


def restart(p, stage, away_hours=0.0):
    """Quits the game the normal way and starts it again; the shot shows what the player sees first."""
    p.log("--- restart at stage %d" % stage)
    p.quit()
    p.start(away_hours)
    settle(p, 2.0)
    p.shot("restart-%02d" % stage)
    if p.stage() != stage:
        raise Stuck("the restart came back at stage %d, not %d" % (p.stage(), stage))
    close_away(p)


def close_away(p):
    lay = p.look()
    if lay.button("away-continue") is not None:
        p.press("away-continue")


def stage_shot(p, stage):
    p.wait_stage(stage, 5)
    settle(p)
    p.clear_interruptions()
    p.shot("stage-%02d" % stage)


def play(p, until):
    p.start()
    settle(p, 1.0)
    # the consent panel of a first start
    p.press("privacy-accept", timeout=10)
    stage_shot(p, 0)
    # 0: buy the forest next to the capital
    p.buy_tile(2)
    stage_shot(p, 1)
    if until <= 1:
        return p.quit()
    # 1: a sawmill on it
    p.build(2, "Sawmill")
    p.wait_stage(2, SAWMILL + 15)
    stage_shot(p, 2)
    if until <= 2:
        return p.quit()
    # 2: the overlay, then the herd tile
    p.press("tutorial-ok-2")
    p.buy_tile(4)
    stage_shot(p, 3)
    # 3: a hunters' house on it
    p.build(4, "Hunters house")
    p.wait_stage(4, HUNTERS + 15)
    stage_shot(p, 4)
    if until <= 4:
        return p.quit()
    # 4: the overlay, then the first house on the offered tile; quit while it is built
    p.press("tutorial-ok-4")
    settle(p)
    # the guidance that "Show me" leaves: the pointer on the offered tile and the miracle place's popup
    p.shot("stage-04-shown")
    p.buy_tile(1)
    p.build(1, "House")
    restart(p, 4)
    p.wait_stage(6, HOUSE + 20)
    stage_shot(p, 6)
    if until <= 6:
        return p.quit()
    play_rest(p, until)


# how long a player sits out the miracle's price before giving up, in seconds of the wall clock
MIRACLE_PATIENCE = 45 * 60
# a stock the miracle would wait longer for than this gets one more building that makes it
MIRACLE_SAVE = 300
STOCKS = ("Money", "Food", "Wood", "Stone")


def miracle(p, build_seconds, people_goal, per_house, food_per_house):
    """Shows the place by the miracle panel and buys the miracle there. While the entry's Build is grey
    the player does what the screen says: people short are housed; a stock short that comes in soon
    enough is waited for, one that would take long gets one more of the buildings the price line names."""
    start = time.time()
    said = 0.0
    while not p.can_press("miracle-ready", p.clear_interruptions()):
        m, f, w, s, people = p.stocks()
        if people < people_goal:
            p.log("the miracle waits for people (%.0f of %d); more houses" % (people, people_goal))
            p.grow_houses(people_goal, per_house, food_per_house)
            time.sleep(HOUSE + 3)
            continue
        waited = time.time() - start
        if waited > MIRACLE_PATIENCE:
            raise Stuck("the miracle's Build stayed grey for %.0f s (money %.0f, wood %.0f, stone %.0f)" % (waited, m, w, s))
        prices, hint = p.read_miracle()
        stock = dict(zip(STOCKS, (m, f, w, s)))
        rate = dict(zip(STOCKS, p.rates()))
        slow = []
        for kind in hint.get("short", []):
            # money spent on more makers of money only puts the miracle off: that is saved for
            if kind not in STOCKS or kind not in prices or kind == "Money":
                continue
            need = prices[kind] - stock[kind]
            eta = need / rate[kind] if rate[kind] > 0 else float("inf")
            if eta > MIRACLE_SAVE:
                slow.append((kind, eta))
        if slow:
            kind, eta = max(slow, key=lambda k: k[1])
            builds = list(zip(hint.get("build " + kind, []), hint.get("on " + kind, [])))
            p.log("the miracle waits %.0f s for %s (%.0f of %.0f at %.1f/s); its price line names %s" % (
                eta, kind, stock[kind], prices[kind], rate[kind], ", ".join(b for b, _ in builds) or "nothing"))
            if builds:
                # the makers eat: the food rate stays above what they and the houses take
                if p.food_rate() < 1.5:
                    p.build_food()
                    continue
                try:
                    if p.build_named(builds):
                        continue
                except Stuck as e:
                    p.log("that building did not go up (%s); waiting instead" % e)
                    p.close_panels()
        if waited - said >= 60 or said == 0:
            said = waited or 1.0
            p.log("the miracle's Build is grey; waiting for its price (money %.0f, wood %.0f, stone %.0f, %.0f s so far)" % (
                m, w, s, waited))
        time.sleep(10)
    for attempt in range(3):
        p.press("miracle-ready", timeout=30)
        time.sleep(1.0)
        try:
            p.press("miracle-buy", timeout=5)
            break
        except Stuck:
            if attempt == 2:
                raise
            p.close_panels()
    p.log("miracle bought; %d s to build" % build_seconds)


def upgrade_all(p, kind):
    """Upgrades every building of that kind through its panel, those on screen first."""
    todo = {t for t, name in p.buildings.items() if name == kind}
    tries = {}
    n = food_builds = 0
    while todo:
        lay = p.clear_interruptions()
        seen = [t for t in todo if lay.tile_point(t) is not None]
        if seen:
            tid = min(seen, key=lambda t: (lay.tiles[t][0] + lay.tiles[t][2] / 2 - 640) ** 2 + (lay.tiles[t][1] + lay.tiles[t][3] / 2 - 380) ** 2)
        else:
            tid = p.nearest(todo)[0]
        p.tap(tid)
        lay = p.clear_interruptions()
        if lay.button("building-upgrade") is not None:
            p.press("building-upgrade")
            n += 1
            todo.discard(tid)
        elif lay.has("building-upgrade") and food_builds < 20:
            # the upgrade is there but not affordable: the food rate must cover the new era's house first
            p.close_panels(lay)
            p.build_food()
            food_builds += 1
        else:
            # not this one's panel after all (the map moved), or it cannot go up now: one more try later
            p.close_panels(lay)
            tries[tid] = tries.get(tid, 0) + 1
            if tries[tid] >= 2:
                todo.discard(tid)
    p.log("%d %s upgraded" % (n, kind))
    return n


def play_rest(p, until):
    # 6: the overlay, then a second house on the free tile by the capital
    p.press("tutorial-ok-6")
    settle(p, 1.0)
    p.buy_tile(3)
    p.build(3, "House")
    p.wait_stage(7, HOUSE + 20)
    stage_shot(p, 7)
    # 7: a night away, then houses until the miracle's people are there, and the miracle
    restart(p, 7, away_hours=8)
    p.grow_houses(220, 5, 0.5)
    time.sleep(HOUSE + 3)
    m, f, w, s, people = p.stocks()
    p.log("stage 7: people %.0f, money %.0f" % (people, m))
    miracle(p, 60, 220, 5, 0.5)
    p.wait_stage(8, 60 + 30)
    stage_shot(p, 8)
    if until <= 8:
        return p.quit()
    # 8: research: the tile cost up to level 5
    if p.can_press("tutorial-ok-8"):
        p.press("tutorial-ok-8")
    p.press("menu-research")
    for _ in range(5):
        p.press("research-buy-3", settle=0.9)
        if p.stage() >= 9:
            break
    p.wait_stage(9, 10)
    stage_shot(p, 9)
    # 9: a mine on the rocky tile
    p.buy_tile(7)
    p.build(7, "Mine")
    p.wait_stage(10, MINE + 20)
    stage_shot(p, 10)
    if until <= 10:
        return p.quit()
    # 10: a night away; then the hunters' house goes up to the new era
    restart(p, 10, away_hours=8)
    p.tap_and_press(4, "building-upgrade")
    p.wait_stage(15, UPGRADE1 + 20)
    stage_shot(p, 15)
    if until <= 15:
        return p.quit()
    # 15: another night away; the houses go up an era, more are built, then the era's miracle
    restart(p, 15, away_hours=8)
    upgrade_all(p, "House")
    time.sleep(20)
    p.grow_houses(600, 10, 1.2)
    time.sleep(20)
    m, f, w, s, people = p.stocks()
    p.log("stage 15: people %.0f, money %.0f, food %.0f" % (people, m, f))
    miracle(p, 120, 600, 10, 1.2)
    p.wait_stage(16, 120 + 40)
    stage_shot(p, 16)
    p.press("tutorial-reward-collect", timeout=10)
    settle(p, 1.0)
    p.shot("stage-16-collected")
    # and the game starts again complete
    p.quit()
    p.start()
    settle(p, 2.0)
    p.shot("restart-16")
    p.quit()
