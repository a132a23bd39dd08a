#!/usr/bin/env python3
"""How long the game's command line and its first picture take to start, beside a bare console program and a bare
raylib window (both with the runtime's defaults): each command runs RUNS times (11 unless given as the first
argument) and the medians of its wall time and of its processor time (user and system, all threads) are printed.

Run from the repository's root, on a display (under a server: xvfb-run -a python3 bench/start-up-times.py).
Builds the game and the bare programs in Release first. Set WHEELWATT_DLL to time another build of the game
(a published one, say).
"""

import os
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
BUILT = os.path.join("bin", "Release", "net10.0")
GAME = os.environ.get("WHEELWATT_DLL") or os.path.join(ROOT, "src", "Wheelwatt.Desktop", BUILT, "wheelwatt.dll")
BARE = os.path.join(ROOT, "bench", "Wheelwatt.BareStartUp", BUILT, "Wheelwatt.BareStartUp.dll")


def build():
    for project in ("src/Wheelwatt.Desktop", "bench/Wheelwatt.BareStartUp"):
        subprocess.run(["dotnet", "build", "-c", "Release", "--nologo", "-v", "q", project], cwd=ROOT, check=True,
                       stdout=subprocess.DEVNULL)


def run_once(command):
    """Wall and processor milliseconds of one run; the command must succeed."""
    start = time.perf_counter()
    child = subprocess.Popen(command, stdin=subprocess.DEVNULL, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
    _, status, usage = os.wait4(child.pid, 0)
    wall = time.perf_counter() - start
    child.returncode = os.waitstatus_to_exitcode(status)
    errors = child.stderr.read().decode(errors="replace")
    child.stderr.close()
    if child.returncode != 0:
        sys.exit(f"{' '.join(command)} failed ({child.returncode}): {errors}")
    return wall * 1000, (usage.ru_utime + usage.ru_stime) * 1000


def main():
    runs = int(sys.argv[1]) if len(sys.argv) > 1 else 11
    build()
    with tempfile.TemporaryDirectory(prefix="wheelwatt-start-up-") as data:
        # A save as the game writes it, for `save show` to read.
        subprocess.run(["dotnet", GAME, "simulate", "--seconds", "60", "--data-dir", data], check=True,
                       stdout=subprocess.DEVNULL)
        save = next(os.path.join(data, name) for name in os.listdir(data) if name.endswith(".save"))
        window = os.path.join(data, "window")
        os.mkdir(window)
        commands = [
            ("bare console program", ["dotnet", BARE, "console"]),
            ("wheelwatt --help", ["dotnet", GAME, "--help"]),
            ("wheelwatt save show", ["dotnet", GAME, "save", "show", save]),
            ("bare raylib window, one picture", ["dotnet", BARE, "window"]),
            ("game window, first picture", ["dotnet", GAME, "--measure", "--frames", "1", "--size", "540x960",
                                            "--data-dir", window]),
        ]
        load = os.getloadavg()[0]
        print(f"{runs} runs each, medians; {os.cpu_count()} cores, load {load:.1f}")
        print(f"{'command':34} {'wall ms':>8} {'cpu ms':>8}")
        for name, command in commands:
            run_once(command)  # a first run to fill the file cache
            walls, cpus = zip(*(run_once(command) for _ in range(runs)))
            print(f"{name:34} {statistics.median(walls):8.0f} {statistics.median(cpus):8.0f}")


if __name__ == "__main__":
    main()
