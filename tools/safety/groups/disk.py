"""The disk: a long path, a foreign or garbage -wal, the log of a failed run, a full disk that frees again."""
import json
import os
import signal
import subprocess
import time

from lib import TIMEOUT, SmallDisk, accepted, case, refused, run_filling


@case("disk", "a data folder path of 500 characters")
def _(r):
    d = r.folder("long")
    path = d
    while len(path) < 520:
        path = os.path.join(path, "a" * 60)
    o = r.run("--data-dir", path, "--headless")
    return refused((9,), o, None if o.code != 9 or "too long" in o.err else "the refusal does not say the path is too long")


@case("disk", "a data folder path of 300 characters")
def _(r):
    d = r.folder("longish")
    path = d
    while len(path) < 300:
        path = os.path.join(path, "b" * 40)
    return accepted(r.run("--data-dir", path, "--headless", "--seconds", "5"))


def killed_mid_run(r, data, seconds="200000"):
    """A run killed with -9 while it plays, so its -wal is left beside the save."""
    e = dict(os.environ, XDG_DATA_HOME=os.path.join(r.work, "xdg"))
    p = subprocess.Popen([r.exe, "--data-dir", data, "--headless", "--seconds", seconds], env=e,
                         stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    wal = os.path.join(data, "SaveData.db-wal")
    deadline = time.time() + TIMEOUT
    while time.time() < deadline and not (os.path.exists(wal) and os.path.getsize(wal) > 8192):
        time.sleep(0.02)
    time.sleep(0.3)
    p.send_signal(signal.SIGKILL)
    p.wait()
    return wal


def played(r, data):
    try:
        return json.loads(r.state(data))["playTime"]
    except Exception:
        return None


def own_state_and_told(r, mine):
    o = r.run("--data-dir", mine, "--headless")
    problem = None
    if played(r, mine) != 7:
        problem = f"the state is not this save's (play time {played(r, mine)})"
    elif "journal" not in o.err:
        problem = "the player was not told"
    return accepted(o, problem)


@case("disk", "a -wal of another save beside the save")
def _(r):
    mine, _ = r.save("wal-mine", seconds=7)
    other = os.path.join(r.folder("wal-other"), "data")
    wal = killed_mid_run(r, other)
    if not os.path.exists(wal):
        return accepted(r.run("--help"), "no -wal was left to try")
    with open(wal, "rb") as f, open(os.path.join(mine, "SaveData.db-wal"), "wb") as g:
        g.write(f.read())
    return own_state_and_told(r, mine)


@case("disk", "a garbage -wal beside the save")
def _(r):
    mine, _ = r.save("wal-garbage", seconds=7)
    with open(os.path.join(mine, "SaveData.db-wal"), "wb") as g:
        g.write(os.urandom(40000))
    return own_state_and_told(r, mine)


@case("disk", "the save's own -wal after a kill")
def _(r):
    data = os.path.join(r.folder("wal-own"), "data")
    killed_mid_run(r, data)
    o = r.run("--data-dir", data, "--headless")
    kept = played(r, data)
    return accepted(o, None if kept and kept > 0 and "journal" not in o.err else f"its own journal was not used (play time {kept})")


@case("disk", "the log of a failed run is kept")
def _(r):
    d = r.folder("log")
    data = os.path.join(d, "data")
    failed = r.run("--data-dir", data, "--headless", "--do", "tap 99999")
    log = open(os.path.join(data, "hexborough.log")).read()
    r.run("--data-dir", data, "--headless", "--seconds", "1")
    r.run("--data-dir", data, "--headless", "--seconds", "1")
    kept = [open(os.path.join(data, n)).read() for n in os.listdir(data) if n.endswith(".log")]
    problem = None if any("tap 99999" in k for k in kept) and failed.code == 5 else "the failed run's log is gone"
    return accepted(r.run("--data-dir", data, "--headless"), problem)


def frees_mid_run(r, part_only):
    with SmallDisk(r, "2m") as disk:
        if not disk.ok:
            return accepted(r.run("--help"))
        data = os.path.join(disk.path, "data")

        def free_later():
            time.sleep(1.0)
            disk.free(part_only)
        o = run_filling(r, disk, data, "--headless", "--seconds", "30000", after=free_later)
        problem = None
        again = r.run("--data-dir", data, "--headless", "--dump-state")
        if again.code != 0:
            problem = f"the save could not be opened after (exit {again.code})"
        return accepted(o, problem)


@case("disk", "a full disk that frees again mid-run")
def _(r):
    return frees_mid_run(r, part_only=False)


@case("disk", "a full disk that frees 240 KB mid-run")
def _(r):
    return frees_mid_run(r, part_only=True)
