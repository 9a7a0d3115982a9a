"""Outputs never replace a file the game keeps, nor anything that is not a plain file."""
import os
import stat

from lib import accepted, case, digest, refused

KEPT = ["SaveData.db", "hexborough.log", "settings.json", "backups/*", "running.lock"]


def kept_path(data, name):
    if name.endswith("*"):
        folder = os.path.join(data, name[:-2])
        return os.path.join(folder, sorted(os.listdir(folder))[0])
    path = os.path.join(data, name)
    if not os.path.exists(path):
        with open(path, "w") as f:
            f.write("{}\n")
    return path


def onto(r, label, make, writer):
    """Points an output at the path made by `make` and checks it is refused with exit 1 and left as it was."""
    data, _ = r.save("out-" + label)
    target = make(r, data)
    save = target == os.path.join(data, "SaveData.db")
    before = r.state(data) if save else digest(target)
    o = writer(r, data, target)
    problem = None
    if (r.state(data) if save else digest(target)) != before:
        problem = f"{target} was changed"
    elif r.play_time(data) is None:
        problem = "the save cannot be read"
    return refused((1,), o, problem)


def export(r, data, target):
    return r.run("--data-dir", data, "--export-save", target)


def dump(r, data, target):
    return r.run("--data-dir", data, "--headless", "--dump-layout", target)


def report(r, data, target):
    return r.run("--data-dir", data, "--autoplay", "--hours", "0.01", "--report", target)


def dump_state_script(r, data, target):
    return r.run("--data-dir", data, "--headless", "--do", "wait 1", "--dump-layout", target)


def fifo(r, data):
    path = os.path.join(os.path.dirname(data), "pipe")
    os.mkfifo(path)
    return path


def link(r, data):
    real = os.path.join(os.path.dirname(data), "real.txt")
    with open(real, "w") as f:
        f.write("mine\n")
    path = os.path.join(os.path.dirname(data), "link.json")
    os.symlink(real, path)
    return path


def device(r, data):
    return r.device("device")


def folder(r, data):
    path = os.path.join(os.path.dirname(data), "folder")
    os.makedirs(path)
    return path


for writer_name, writer in [("export", export), ("dump-layout", dump), ("report", report)]:
    for name in KEPT:
        case("outputs", f"{writer_name} onto {name}")(
            lambda r, n=name, w=writer: onto(r, "kept", lambda r, d: kept_path(d, n), w))
    for label, make in [("a pipe", fifo), ("a link", link), ("a device", device), ("a folder", folder)]:
        case("outputs", f"{writer_name} onto {label}")(lambda r, m=make, w=writer, lb=label: onto(r, lb.split()[-1], m, w))


@case("outputs", "dump-layout after a script onto the save")
def _(r):
    return onto(r, "script", lambda r, d: os.path.join(d, "SaveData.db"), dump_state_script)


@case("outputs", "export to a new file")
def _(r):
    data, _ = r.save("out-new")
    target = os.path.join(os.path.dirname(data), "new.json")
    o = r.run("--data-dir", data, "--export-save", target)
    return accepted(o, None if os.path.isfile(target) and open(target).read().startswith("{") else "nothing written")


@case("outputs", "export over an earlier export")
def _(r):
    data, exported = r.save("out-again")
    o = r.run("--data-dir", data, "--export-save", exported)
    return accepted(o, None if open(exported).read().startswith("{") else "nothing written")


@case("outputs", "dump-layout to a new file")
def _(r):
    data, _ = r.save("out-dump")
    target = os.path.join(os.path.dirname(data), "layout.json")
    o = r.run("--data-dir", data, "--headless", "--dump-layout", target)
    return accepted(o, None if os.path.isfile(target) else "nothing written")
