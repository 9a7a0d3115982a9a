"""Hostile inputs, outputs, disks and command lines against the game as a process.

Each case runs the game once (or a few times) and is counted as one of:
  clean refusal       it was meant to be refused and was, with the right exit code, nothing lost
  sensible acceptance it was meant to work and did
  bad acceptance      it went through (or was refused wrongly) and something is not as it should be
  crash               exit 70 or killed by a signal
  hang                still running after the time limit
"""
import json
import os
import shutil
import signal
import sqlite3
import stat
import subprocess
import sys
import tempfile
import time

TIMEOUT = 30
CRASH = 70


class Outcome:
    def __init__(self, code, out, err, hung):
        self.code, self.out, self.err, self.hung = code, out, err, hung

    @property
    def said(self):
        return self.out + self.err


class Runner:
    def __init__(self, exe, content, work):
        self.exe, self.content, self.work = exe, content, work
        self.n = 0

    def folder(self, name):
        self.n += 1
        path = os.path.join(self.work, f"{self.n:03d}-{name}")
        os.makedirs(path)
        return path

    def run(self, *args, stdin=None, env=None, timeout=TIMEOUT):
        e = dict(os.environ)
        e.pop("HEXBOROUGH_DATA_DIR", None)
        e["HEXBOROUGH_SAVE_RETRY_MS"] = "100"
        # never touch the real data folder, whatever a case forgets to pass
        e["XDG_DATA_HOME"] = os.path.join(self.work, "xdg")
        if env:
            e.update(env)
        try:
            p = subprocess.run([self.exe, *args], stdin=stdin if stdin is not None else subprocess.DEVNULL,
                               capture_output=True, timeout=timeout, env=e)
            return Outcome(p.returncode, p.stdout.decode("utf-8", "replace"), p.stderr.decode("utf-8", "replace"), False)
        except subprocess.TimeoutExpired as t:
            out = (t.stdout or b"").decode("utf-8", "replace")
            return Outcome(None, out, (t.stderr or b"").decode("utf-8", "replace"), True)

    def save(self, name, seconds=30):
        """A data folder with a played save in it, and that save's export."""
        d = self.folder(name)
        data = os.path.join(d, "data")
        self.run("--data-dir", data, "--headless", "--seconds", str(seconds))
        exported = os.path.join(d, "good.json")
        self.run("--data-dir", data, "--export-save", exported)
        return data, exported

    def play_time(self, data):
        o = self.run("--data-dir", data, "--headless", "--dump-state")
        try:
            return json.loads(o.out)["playTime"]
        except Exception:
            return None

    def state(self, data):
        """The save's values as its export gives them (reading changes nothing)."""
        path = os.path.join(self.work, "state.json")
        if os.path.exists(path):
            os.remove(path)
        self.run("--data-dir", data, "--export-save", path)
        return open(path).read() if os.path.exists(path) else None

    def device(self, name):
        """A character device of its own (as /dev/null): an output that replaces it harms nothing else."""
        path = os.path.join(self.folder(name), "null")
        if os.geteuid() != 0:
            return "/dev/null"  # only root could replace it
        os.mknod(path, 0o666 | stat.S_IFCHR, os.makedev(1, 3))
        return path

    def content_copy(self, name):
        d = os.path.join(self.folder(name), "content")
        shutil.copytree(self.content, d)
        return d


def digest(path):
    if not os.path.lexists(path):
        return None
    st = os.lstat(path)
    if not stat.S_ISREG(st.st_mode):
        return ("kind", stat.S_IFMT(st.st_mode), os.readlink(path) if os.path.islink(path) else None)
    with open(path, "rb") as f:
        return f.read()


# a case: (group, name, function(runner) -> (expected codes or None for "should work", outcome, problem or None))
CASES = []


def case(group, name):
    def register(fn):
        CASES.append((group, name, fn))
        return fn
    return register


def refused(codes, o, problem=None):
    return ("refuse", codes, o, problem)


def accepted(o, problem=None):
    return ("accept", (0,), o, problem)




class SmallDisk:
    """A tmpfs of its own (root only), unmounted on exit."""

    def __init__(self, runner, size):
        self.path = runner.folder("disk")
        self.ok = os.geteuid() == 0 and subprocess.run(
            ["mount", "-t", "tmpfs", "-o", f"size={size}", "tmpfs", self.path], capture_output=True).returncode == 0

    def __enter__(self):
        return self

    def __exit__(self, *exc):
        if self.ok:
            subprocess.run(["umount", "-l", self.path], capture_output=True)

    def fill(self):
        # a part of 240 KB first, so a case can give back only that much
        subprocess.run(["sh", "-c", f"dd if=/dev/zero of={self.path}/part bs=4k count=60 2>/dev/null; "
                                    f"dd if=/dev/zero of={self.path}/filler bs=4k 2>/dev/null; sync"])

    def free(self, part_only=False):
        os.remove(os.path.join(self.path, "part"))
        if not part_only:
            os.remove(os.path.join(self.path, "filler"))


def run_filling(runner, disk, data, *args, after=lambda: None):
    """Starts the game, fills the disk once its start-up backup is written, and waits for the end."""
    e = dict(os.environ, HEXBOROUGH_SAVE_RETRY_MS="100", XDG_DATA_HOME=os.path.join(runner.work, "xdg"))
    p = subprocess.Popen([runner.exe, "--data-dir", data, *args], stdin=subprocess.DEVNULL,
                         stdout=subprocess.PIPE, stderr=subprocess.PIPE, env=e)
    backups = os.path.join(data, "backups")
    deadline = time.time() + TIMEOUT
    while time.time() < deadline and p.poll() is None:
        if os.path.isdir(backups) and any(n.endswith(".db") for n in os.listdir(backups)):
            break
        time.sleep(0.01)
    disk.fill()
    after()
    try:
        out, err = p.communicate(timeout=TIMEOUT * 4)
        return Outcome(p.returncode, out.decode("utf-8", "replace"), err.decode("utf-8", "replace"), False)
    except subprocess.TimeoutExpired:
        p.kill()
        out, err = p.communicate()
        return Outcome(None, out.decode("utf-8", "replace"), err.decode("utf-8", "replace"), True)


def put(data, key, kind, value):
    """Writes one value straight into a closed save, as a hand edit or another version would."""
    import struct
    import zlib
    kinds = {"int": 0, "float": 1, "double": 2, "date": 3, "ints": 4, "floats": 5, "dict": 6}
    k = kinds[kind]
    if kind == "int":
        raw = struct.pack("<i", value)
    elif kind == "float":
        raw = struct.pack("<f", value)
    elif kind == "double":
        raw = struct.pack("<d", value)
    elif kind == "date":
        ticks = int((value - 62135596800) * 10_000_000)  # unix seconds to .NET ticks
        raw = struct.pack("<q", ticks) + bytes([1])
    elif kind == "ints":
        raw = b"".join(struct.pack("<i", x) for x in value)
    elif kind == "floats":
        raw = b"".join(struct.pack("<f", x) for x in value)
    else:
        raw = struct.pack("<i", len(value))
        for tile, text in value.items():
            b = text.encode()
            raw += struct.pack("<ii", tile, len(b)) + b
    crc = zlib.crc32(key.encode() + b"\0" + bytes([k]) + raw)
    c = sqlite3.connect(os.path.join(data, "SaveData.db"))
    c.execute("INSERT OR REPLACE INTO kv(key, kind, value, checksum) VALUES (?, ?, ?, ?)", (key, k, raw, crc))
    c.commit()
    c.close()
