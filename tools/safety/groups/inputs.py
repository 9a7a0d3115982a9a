"""Inputs are plain files, size-checked, read with a time limit and decoded strictly."""
import json
import os

from lib import accepted, case, digest, refused


def import_of(r, label, make):
    data, exported = r.save("in-" + label)
    path = make(r, os.path.dirname(data), exported)
    before = r.state(data)
    o = r.run("--data-dir", data, "--import-save", path)
    problem = None if r.state(data) == before else "the save changed"
    # the folder is free again: a second start is not told another copy holds it
    if problem is None and not o.hung:
        again = r.run("--data-dir", data, "--headless")
        if again.code != 0:
            problem = f"the next start got exit {again.code}"
    return refused((1,), o, problem)


def zero_link(r, d, exported):
    os.symlink("/dev/zero", os.path.join(d, "zero.json"))
    return os.path.join(d, "zero.json")


def fifo(r, d, exported):
    os.mkfifo(os.path.join(d, "pipe.json"))
    return os.path.join(d, "pipe.json")


def surrogate_name(r, d, exported):
    save = json.load(open(exported))
    path = os.path.join(d, "surrogate.json")
    text = json.dumps(save).replace('"00Capital"', '"00Capital\\ud800"')
    if "ud800" not in text:
        text = text[:-1] + ', "buildingsDictionary": {"0": "00Capital\\ud800"}}'
    open(path, "w").write(text)
    return path


def bad_bytes(r, d, exported):
    path = os.path.join(d, "bytes.json")
    raw = open(exported, "rb").read().replace(b'"money"', b'"mon\xff\xfey"')
    open(path, "wb").write(raw)
    return path


def huge(r, d, exported):
    path = os.path.join(d, "huge.json")
    with open(path, "w") as f:
        f.write('{"money": 1' + " " * (3 << 20) + "}")
    return path


def folder(r, d, exported):
    os.makedirs(os.path.join(d, "dir.json"))
    return os.path.join(d, "dir.json")


for label, make in [("a link to /dev/zero", zero_link), ("a pipe with no writer", fifo), ("a lone surrogate", surrogate_name),
                    ("bytes that are not UTF-8", bad_bytes), ("3 MB", huge), ("a folder", folder),
                    ("/dev/stdin", lambda r, d, e: "/dev/stdin"), ("/dev/zero", lambda r, d, e: "/dev/zero")]:
    case("inputs", f"import of {label}")(lambda r, m=make, lb=label: import_of(r, lb.split()[-1].strip("/"), m))


@case("inputs", "import of its own export")
def _(r):
    data, exported = r.save("in-own")
    return accepted(r.run("--data-dir", data, "--import-save", exported))


def script_of(r, label, make):
    d = r.folder("script-" + label)
    path = make(d)
    return refused((2,), r.run("--data-dir", os.path.join(d, "data"), "--headless", "--script", path))


def write(d, name, data):
    path = os.path.join(d, name)
    open(path, "wb").write(data)
    return path


def script_fifo(d):
    os.mkfifo(os.path.join(d, "pipe.txt"))
    return os.path.join(d, "pipe.txt")


for label, make in [("/dev/zero", lambda d: "/dev/zero"), ("a pipe with no writer", script_fifo),
                    ("bytes that are not UTF-8", lambda d: write(d, "bad.txt", b"wait 1\n\xff\xfe\n")),
                    ("2 MB", lambda d: write(d, "big.txt", b"# " + b"x" * (2 << 20) + b"\nwait 1\n")),
                    ("a missing file", lambda d: os.path.join(d, "none.txt"))]:
    case("inputs", f"script of {label}")(lambda r, m=make, lb=label: script_of(r, lb.split()[-1].strip("/"), m))


@case("inputs", "script of a plain file")
def _(r):
    d = r.folder("script-good")
    path = write(d, "good.txt", "wait 1\nexpect numberEra 0\n".encode())
    return accepted(r.run("--data-dir", os.path.join(d, "data"), "--headless", "--script", path))


def content_of(r, label, change):
    c = r.content_copy("content-" + label)
    change(c)
    d = os.path.dirname(c)
    return refused((3,), r.run("--data-dir", os.path.join(d, "data"), "--content-dir", c, "--headless"))


def replace(c, name, how):
    path = os.path.join(c, name)
    os.remove(path)
    how(path)


def surrogate_building(c):
    path = os.path.join(c, "localization", "buildings.json")
    text = open(path, encoding="utf-8").read()
    text = text.replace('"en": "', '"en": "\\ud800', 1)
    open(path, "w", encoding="utf-8").write(text)


for label, change in [("a link to /dev/zero", lambda c: replace(c, "buildings.json", lambda p: os.symlink("/dev/zero", p))),
                      ("a pipe with no writer", lambda c: replace(c, "map.json", os.mkfifo)),
                      ("a lone surrogate in a building name", surrogate_building),
                      ("bytes that are not UTF-8", lambda c: open(os.path.join(c, "scene.json"), "ab").write(b"\n\xff")),
                      ("a 64 MB file", lambda c: open(os.path.join(c, "research.json"), "a").write(" " * (64 << 20)))]:
    case("inputs", f"content file of {label}")(lambda r, ch=change, lb=label: content_of(r, lb.split()[-1], ch))


def settings_of(r, label, make):
    d = r.folder("settings-" + label)
    data = os.path.join(d, "data")
    os.makedirs(data)
    make(os.path.join(data, "settings.json"))
    o = r.run("--data-dir", data, "--headless", "--seconds", "1")
    # settings are the player's choices: a broken file gives the defaults and says so, the game plays
    return accepted(o)


for label, make in [("a link to /dev/zero", lambda p: os.symlink("/dev/zero", p)), ("a pipe with no writer", os.mkfifo),
                    ("bytes that are not UTF-8", lambda p: open(p, "wb").write(b'{"language": "\xff"}'))]:
    case("inputs", f"settings.json of {label}")(lambda r, m=make, lb=label: settings_of(r, lb.split()[-1], m))
