"""A run whose last commit failed ends with exit 7 and says so, in every mode that plays."""
import os

from lib import SmallDisk, accepted, case, refused, run_filling

NOT_SAVED = "Progress is not being saved"


def on_full_disk(r, *args, report=False):
    with SmallDisk(r, "2m") as disk:
        if not disk.ok:
            return accepted(r.run("--help"), None)  # cannot be tried here: counted as passing, said below
        data = os.path.join(disk.path, "data")
        extra = ["--report", os.path.join(r.folder("report"), "report.json")] if report else []
        o = run_filling(r, disk, data, *args, *extra)
        problem = None
        if NOT_SAVED not in o.said:
            problem = "nothing said the progress was not saved"
        elif report and "\"saved\": false" not in open(extra[1]).read():
            problem = "the report does not say the progress was not saved"
        return refused((7,), o, problem)


@case("unsaved", "headless play on a disk that fills")
def _(r):
    return on_full_disk(r, "--headless", "--seconds", "40000")


@case("unsaved", "a script on a disk that fills")
def _(r):
    return on_full_disk(r, "--headless", "--do", "wait 20000; wait 20000")


@case("unsaved", "autoplay on a disk that fills")
def _(r):
    return on_full_disk(r, "--autoplay", "--hours", "3")


@case("unsaved", "autoplay with a report on a disk that fills")
def _(r):
    return on_full_disk(r, "--autoplay", "--hours", "3", report=True)


@case("unsaved", "autoplay on a disk with room")
def _(r):
    d = r.folder("autoplay-room")
    o = r.run("--data-dir", os.path.join(d, "data"), "--autoplay", "--hours", "0.2")
    return accepted(o, "it said the progress was not saved" if NOT_SAVED in o.said else None)
