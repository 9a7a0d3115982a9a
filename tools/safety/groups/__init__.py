from . import outputs, inputs, unsaved, unreachable, content, cmdline, disk  # noqa: F401
