"""Numbers and the command line: a wrong one is refused with exit 2 (a script command: exit 5) and why."""
import os

from lib import accepted, case, refused

WRONG = [
    ("--seconds NaN", ["--headless", "--seconds", "NaN"]),
    ("--seconds 1e20", ["--headless", "--seconds", "1e20"]),
    ("--seconds -1", ["--headless", "--seconds", "-1"]),
    ("--seconds Infinity", ["--headless", "--seconds", "Infinity"]),
    ("--hours NaN", ["--autoplay", "--hours", "NaN"]),
    ("--hours 1e20", ["--autoplay", "--hours", "1e20"]),
    ("--seed x", ["--autoplay", "--seed", "x"]),
    ("--data-dir empty", ["--data-dir", "", "--headless"]),
    ("--data-dir twice", ["--data-dir", "{d}/a", "--data-dir", "{d}/b", "--headless"]),
    ("--seconds twice", ["--headless", "--seconds", "1", "--seconds", "2"]),
    ("--language xx", ["--headless", "--language", "xx"]),
    ("--language empty", ["--headless", "--language", ""]),
    ("--seed without --autoplay", ["--headless", "--seed", "3"]),
    ("--hours without --autoplay", ["--headless", "--hours", "1"]),
    ("--report without --autoplay", ["--headless", "--report", "{d}/r.json"]),
    ("--tutorial without --autoplay", ["--headless", "--tutorial"]),
    ("--bot without --autoplay", ["--headless", "--bot", "careless"]),
    ("--seconds with --autoplay", ["--autoplay", "--seconds", "5"]),
    ("--log-frames -5", ["--headless", "--log-frames", "-5"]),
    ("--frames -1", ["--screenshot", "{d}/s.png", "--frames", "-1"]),
    ("--frames without --screenshot", ["--headless", "--frames", "5"]),
    ("--headless --screenshot", ["--headless", "--screenshot", "{d}/s.png"]),
    ("--autoplay --screenshot", ["--autoplay", "--screenshot", "{d}/s.png"]),
    ("--dump-state without --headless", ["--export-save", "{d}/e.json", "--dump-state"]),
    ("an unknown option", ["--headles"]),
    ("a value where an option goes", ["--headless", "5"]),
    ("--seconds with no value", ["--headless", "--seconds"]),
]

for label, args in WRONG:
    @case("cmdline", label)
    def _(r, args=args):
        d = r.folder("cmd")
        full = [a.replace("{d}", d) for a in args]
        if "--data-dir" not in full:
            full = ["--data-dir", os.path.join(d, "data")] + full
        o = r.run(*full)
        return refused((2,), o, None if o.code != 2 or "--" in o.err or "option" in o.err else "the refusal does not say why")


SCRIPT_WRONG = ["wait NaN", "wait 1e308", "wait -1", "wait Infinity", "hover NaN NaN", "hover 1e39 5", "hover Infinity 0",
                "tap -1", "tap 99999", "tap NaN", "language xx", "press nothing-like-it", "expect", "key no-such-key"]

for command in SCRIPT_WRONG:
    @case("cmdline", f"script: {command}")
    def _(r, command=command):
        d = r.folder("script")
        return refused((5,), r.run("--data-dir", os.path.join(d, "data"), "--headless", "--do", command))


RIGHT = [
    ("--headless --seconds 10", ["--headless", "--seconds", "10"]),
    ("--headless --seconds 0", ["--headless", "--seconds", "0"]),
    ("--autoplay with its options", ["--autoplay", "--hours", "0.05", "--seed", "3", "--bot", "careless", "--report", "{d}/r.json"]),
    ("--language ru", ["--headless", "--language", "ru"]),
    ("--dump-state", ["--headless", "--dump-state"]),
    ("script: wait 2.5; hover 10 10", ["--headless", "--do", "wait 2.5; hover 10 10"]),
]

for label, args in RIGHT:
    @case("cmdline", label)
    def _(r, args=args):
        d = r.folder("cmd-ok")
        return accepted(r.run("--data-dir", os.path.join(d, "data"), *[a.replace("{d}", d) for a in args]))
