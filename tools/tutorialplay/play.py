"""Plays the tutorial in the game's window by mouse, from a fresh data folder to the reward, with a quit
and a restart at stages 4, 7, 10 and 15, and saves a screenshot at every stage and after every restart.

usage: play.py EXE CONTENT_DIR DATA_DIR WORK_DIR SHOTS_DIR [--until STAGE]
"""
import sys
import time

from player import Player, Stuck
import stages


def main(argv):
    exe, content, data, work, shots = argv[1:6]
    until = int(argv[argv.index("--until") + 1]) if "--until" in argv else 16
    t0 = time.time()

    def log(text):
        print("[%6.1f s] %s" % (time.time() - t0, text), flush=True)

    p = Player(exe, content, data, work, shots, log)
    try:
        stages.play(p, until)
    except Stuck as e:
        log("STUCK: %s" % e)
        if p.win is not None:
            p.shot("stuck")
            p.win.quit()
        return 1
    log("done: %d clicks, %.0f s" % (p.clicks, time.time() - t0))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
