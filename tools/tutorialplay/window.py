"""The game's window under X, played with real mouse events (xdotool), seen through F12 and the layout dump."""
import atexit
import json
import os
import shutil
import signal
import subprocess
import time

FAKETIME_LIB = os.environ.get("FAKETIME_LIB", "/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1")


def xdo(*args):
    subprocess.run(["xdotool", *[str(a) for a in args]], check=True, stdout=subprocess.DEVNULL)


class Layout:
    """One --dump-layout snapshot: the widgets in drawing order and the tiles on screen."""

    def __init__(self, entries, png):
        self.entries = entries
        self.png = png
        self.tiles = {int(e["id"][5:]): e["rect"] for e in entries if e["kind"] == "tile"}
        # the tutorial's pointers stand on tiles as the tiles do: not widgets that cover them
        self.widgets = [e for e in entries if e["kind"] not in ("tile", "pointer")]

    def button(self, bid, interactive=True):
        found = None
        for e in self.widgets:
            if e["id"] == bid and e["kind"] == "button" and (e["interactive"] or not interactive):
                found = e
        return found

    def has(self, wid):
        return any(e["id"] == wid for e in self.widgets)

    def texts(self):
        return [e.get("text", "") for e in self.widgets if e["kind"] == "text"]

    def find_text(self, part):
        return [e for e in self.widgets if e["kind"] == "text" and part in e.get("text", "")]

    def tile_point(self, tid):
        """A point over the tile clear of every widget, or (as a player aims past a label) of every
        screen widget; None when the tile is not on screen or covered."""
        r = self.tiles.get(tid)
        if r is None:
            return None
        x, y, w, h = r
        cx, cy = x + w / 2, y + h / 2
        offsets = [(0, 0), (0, 0.2), (0.22, 0), (-0.22, 0), (0, -0.2), (0.15, 0.15), (-0.15, 0.15), (0.15, -0.15), (-0.15, -0.15)]
        points = [(cx + dx * w, cy + dy * h) for dx, dy in offsets]
        points = [(px, py) for px, py in points if 2 < px < 1278 and 2 < py < 718]
        for strict in (True, False):
            for px, py in points:
                if not self.covered(px, py, strict):
                    return (px, py)
        return None

    def covered(self, px, py, strict):
        for e in self.widgets:
            if not strict and e["layer"] == "world" and not e["interactive"]:
                continue
            x, y, w, h = e["rect"]
            if w * h > 1280 * 720 * 0.5 and e["layer"] == "hud":
                continue  # a full-window canvas root lets touches through
            if x <= px <= x + w and y <= py <= y + h:
                return True
        return False


class Window:
    """One run of the game in the window; quit() ends it the normal way (SIGTERM, as a logout does)."""

    def __init__(self, exe, data_dir, work, away_seconds, log):
        self.exe = exe
        self.data_dir = data_dir
        self.layout_file = os.path.join(work, "layout.json")
        self.log = log
        env = dict(os.environ)
        # the wall clock the game sees runs this far ahead: time away for the offline catch-up
        env["LD_PRELOAD"] = FAKETIME_LIB
        env["FAKETIME"] = "+%ds" % away_seconds
        env["FAKETIME_DONT_FAKE_MONOTONIC"] = "1"
        env["FAKETIME_NO_CACHE"] = "1"
        # without this, libfaketime ends timed waits on the monotonic clock at once (the game's timed reads fail)
        env["FAKETIME_FORCE_MONOTONIC_FIX"] = "0"
        self.out = open(os.path.join(work, "game-out.txt"), "a")
        self.proc = subprocess.Popen([exe, "--data-dir", data_dir, "--dump-layout", self.layout_file, "--log-frames", "300"],
                                     env=env, stdout=self.out, stderr=subprocess.STDOUT)
        # the game ends with this driver, whatever happens to it
        atexit.register(self.kill)
        self.log("started the game (pid %d), clock +%.1f h" % (self.proc.pid, away_seconds / 3600))
        self.wid = None
        for _ in range(200):
            r = subprocess.run(["xdotool", "search", "--onlyvisible", "--pid", str(self.proc.pid), "--name", "Hexborough"],
                               capture_output=True, text=True)
            if r.stdout.strip():
                self.wid = r.stdout.split()[-1]
                break
            if self.proc.poll() is not None:
                raise RuntimeError("the game ended at start with %s" % self.proc.returncode)
            time.sleep(0.1)
        if self.wid is None:
            raise RuntimeError("no window")
        self.wait_log("first frame drawn", 30)
        time.sleep(1.5)
        # the keys (F12) go to the focused window; there is no window manager to give it focus
        xdo("windowfocus", "--sync", self.wid)
        xdo("mousemove", 640, 700)

    def log_lines(self):
        path = os.path.join(self.data_dir, "hexborough.log")
        with open(path, encoding="utf-8", errors="replace") as f:
            return f.read().splitlines()

    def wait_log(self, text, timeout):
        end = time.time() + timeout
        while time.time() < end:
            if any(text in line for line in self.log_lines()):
                return
            time.sleep(0.1)
        raise RuntimeError("the log never said '%s'" % text)

    def stage(self):
        """The last tutorial stage the game set up in this data folder (the log has one line per set-up)."""
        s = -1
        for line in self.log_lines():
            i = line.find("Tutorial: stage ")
            if i >= 0:
                s = int(line[i + 16:].split()[0])
        return s

    def snap(self, keep=None):
        """F12: the frame as a PNG in the data folder and its layout; keep copies the PNG there."""
        shots = os.path.join(self.data_dir, "screenshots")
        before = os.path.getmtime(self.layout_file) if os.path.exists(self.layout_file) else 0
        known = set(os.listdir(shots)) if os.path.isdir(shots) else set()
        for attempt in range(3):
            # held for a few frames, as the game polls the keyboard once a frame
            xdo("keydown", "F12")
            time.sleep(0.25)
            xdo("keyup", "F12")
            # and let go for a few frames, or the next press would look like the same one held
            time.sleep(0.15)
            end = time.time() + 1.5
            while time.time() < end:
                if os.path.exists(self.layout_file) and os.path.getmtime(self.layout_file) > before:
                    new = sorted(set(os.listdir(shots)) - known) if os.path.isdir(shots) else []
                    if new:
                        png = os.path.join(shots, new[-1])
                        with open(self.layout_file, encoding="utf-8") as f:
                            entries = json.load(f)
                        if keep:
                            shutil.copyfile(png, keep)
                            # the layout of a kept shot stays with the run, for checking what the picture shows
                            shutil.copyfile(self.layout_file, os.path.join(os.path.dirname(self.layout_file),
                                                                           os.path.splitext(os.path.basename(keep))[0] + ".layout.json"))
                        os.remove(png)
                        return Layout(entries, keep)
                time.sleep(0.05)
            self.log("F12 was not seen; again")
        if self.proc.poll() is not None:
            raise RuntimeError("the game has ended (exit %s)" % self.proc.returncode)
        raise RuntimeError("F12 gave no layout")

    def click(self, x, y, settle=0.7):
        # held for a few frames: a press and release within one frame is never seen
        xdo("mousemove", int(round(x)), int(round(y)))
        time.sleep(0.06)
        xdo("mousedown", 1)
        time.sleep(0.2)
        xdo("mouseup", 1)
        time.sleep(settle)
        xdo("mousemove", 640, 712)

    def drag(self, x0, y0, x1, y1):
        # relative steps: an absolute move is a warp, which the window ignores while it holds the button
        xdo("mousemove", int(x0), int(y0))
        time.sleep(0.1)
        xdo("mousedown", 1)
        time.sleep(0.15)
        steps = 12
        done_x = done_y = 0
        for i in range(1, steps + 1):
            dx = int(round((x1 - x0) * i / steps)) - done_x
            dy = int(round((y1 - y0) * i / steps)) - done_y
            done_x += dx
            done_y += dy
            xdo("mousemove_relative", "--", dx, dy)
            time.sleep(0.04)
        time.sleep(0.15)
        xdo("mouseup", 1)
        time.sleep(0.5)

    def wheel(self, x, y, down, times=1):
        xdo("mousemove", int(x), int(y))
        for _ in range(times):
            xdo("click", 5 if down else 4)
            time.sleep(0.08)
        time.sleep(0.4)

    def kill(self):
        if self.proc.poll() is None:
            self.proc.kill()
            self.proc.wait()

    def quit(self):
        self.proc.send_signal(signal.SIGTERM)
        code = self.proc.wait(timeout=60)
        self.log("quit the game (exit %d)" % code)
        self.out.close()
        return code
