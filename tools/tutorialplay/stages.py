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
    settle(p, 1.0)
    p.buy_tile(1)
    p.build(1, "House")
    restart(p, 4)
    p.wait_stage(6, HOUSE + 20)
    stage_shot(p, 6)
    if until <= 6:
        return p.quit()
    p.quit()
