#!/usr/bin/env python3
"""Runs the game in a window under Xvfb and samples its memory every interval, one CSV line per sample.

Resident memory is split by where it lives: the C heap (the main heap and the allocator's 64 MB arenas),
the .NET collector's reserved range, other anonymous memory (large blocks mapped on their own, code heaps,
stacks) and mapped files. The village walker holds W with Shift and turns the view now and then with the
pointer, so the explorer crosses the districts instead of standing at the gate.

    python3 bench/MemorySoak/soak.py --minutes 30 --out demo.csv -- --demo --no-ads
    python3 bench/MemorySoak/soak.py --minutes 30 --walk --out village.csv -- --scene Village --no-ads
"""
import argparse
import os
import random
import signal
import subprocess
import sys
import tempfile
import time

ARENA = 64 << 20
GC_RANGE = 1 << 30
GC_GAP = 16 << 20
REPO = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(REPO, "src/Desktop/bin/Release/net10.0/ArenaSaga")


def mappings(pid):
    """(start, end, perms, path, rss_kb) for every mapping of the process, in address order."""
    # The kernel may print a mapping twice when the process maps or unmaps memory while the file is read
    # (the main heap moves with every frame), so mappings are kept by start address.
    result = {}
    current = None
    with open(f"/proc/{pid}/smaps") as smaps:
        for line in smaps:
            head = line.split()
            if "-" in head[0] and not head[0].endswith(":"):
                start, end = (int(x, 16) for x in head[0].split("-"))
                current = [start, end, head[1], head[5] if len(head) > 5 else "", 0]
                result[start] = current
            elif head[0] == "Rss:":
                current[4] = int(head[1])
    return [result[start] for start in sorted(result)]


def gc_range(maps):
    """Address range of the .NET collector: its large reservation and the committed pieces just below it."""
    anon = [m for m in maps if m[3] == ""]
    reserve = max(range(len(anon)), key=lambda i: anon[i][1] - anon[i][0], default=None)
    if reserve is None or anon[reserve][1] - anon[reserve][0] < GC_RANGE:
        return 0, 0
    low = anon[reserve][0]
    i = reserve - 1
    while i >= 0 and low - anon[i][1] < GC_GAP and not _is_arena(anon, i):
        low = anon[i][0]
        i -= 1
    return low, anon[reserve][1]


def _is_arena(anon, i):
    """True for the first mapping of an allocator arena: 64 MB aligned, its pieces ending 64 MB further on."""
    start = anon[i][0]
    if start % ARENA != 0:
        return False
    for m in anon[i:]:
        if m[1] - start == ARENA:
            return True
        if m[1] - start > ARENA:
            return False
    return False


def sample(pid):
    """RSS from the kernel's counters and from the page walk, then the walk's split, all in kB."""
    maps = mappings(pid)
    low, high = gc_range(maps)
    anon = [m for m in maps if m[3] == ""]
    heap = sum(m[4] for m in maps if m[3] == "[heap]")
    shmem = sum(m[4] for m in maps if m[3].startswith(("/SYSV", "/dev/shm", "/memfd")))
    files = sum(m[4] for m in maps if m[3] not in ("", "[heap]")) - shmem
    arenas = gc = other = 0
    arena_end = 0
    for i, m in enumerate(anon):
        if _is_arena(anon, i):
            arena_end = m[0] + ARENA
        if m[1] <= arena_end:
            arenas += m[4]
        elif low <= m[0] < high:
            gc += m[4]
        else:
            other += m[4]
    with open(f"/proc/{pid}/status") as status:
        vm_rss = next(int(l.split()[1]) for l in status if l.startswith("VmRSS:"))
    walked = sum(m[4] for m in maps)
    return vm_rss, walked, heap, arenas, gc, other, files, shmem


def walker(display, window, stop):
    """Holds run-forward and turns the view by a random amount every few seconds."""
    env = dict(os.environ, DISPLAY=display)
    xdo = lambda *a: subprocess.run(["xdotool", *a], env=env, check=False)
    xdo("windowactivate", "--sync", window)
    xdo("windowfocus", "--sync", window)
    xdo("mousemove", "--window", window, "640", "360")
    rng = random.Random(7)
    while not stop():
        xdo("keydown", "--window", window, "shift+w")
        for _ in range(rng.randint(3, 8)):
            if stop():
                break
            time.sleep(1)
        xdo("mousemove_relative", "--", str(rng.choice((-1, 1)) * rng.randint(150, 600)), "0")
        if rng.random() < 0.3:
            xdo("key", "--window", window, "space")
    xdo("keyup", "--window", window, "shift+w")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--minutes", type=float, default=30)
    parser.add_argument("--interval", type=float, default=60, help="seconds between samples")
    parser.add_argument("--out", required=True)
    parser.add_argument("--walk", action="store_true", help="walk the village explorer about")
    parser.add_argument("--game", default=GAME)
    parser.add_argument("game_args", nargs="*")
    args = parser.parse_args()

    work = tempfile.mkdtemp(prefix="soak-")
    display = f":{random.randint(200, 900)}"
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1.5)
    print(f"{args.out}: display {display}", flush=True)
    env = dict(os.environ, DISPLAY=display)
    env.setdefault("LP_NUM_THREADS", "4")
    game = subprocess.Popen([args.game, "--prefs", os.path.join(work, "p.json"), *args.game_args],
                            env=env, stdout=open(os.path.join(work, "out.log"), "w"), stderr=subprocess.STDOUT)
    # A soak stopped early takes its game and display with it.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    try:
        return _soak(args, env, game, display, work)
    finally:
        if game.poll() is None:
            game.kill()
        xvfb.terminate()


def _soak(args, env, game, display, work):
    started = time.time()
    end = started + args.minutes * 60
    stopping = False
    if args.walk:
        import threading
        time.sleep(20)
        window = subprocess.run(["xdotool", "search", "--sync", "--pid", str(game.pid)], env=env,
                                capture_output=True, text=True).stdout.split()[0]
        threading.Thread(target=walker, args=(display, window, lambda: stopping or game.poll() is not None),
                         daemon=True).start()
    with open(args.out, "w") as out:
        out.write("seconds,rss_mb,walked_rss_mb,c_heap_mb,c_arenas_mb,gc_mb,other_anon_mb,files_mb,shmem_mb\n")
        next_at = started
        while time.time() < end and game.poll() is None:
            next_at += args.interval
            time.sleep(max(0, next_at - time.time()))
            try:
                figures = sample(game.pid)
            except (FileNotFoundError, ProcessLookupError, StopIteration):
                break
            out.write(f"{time.time() - started:.0f}," + ",".join(f"{f / 1024:.1f}" for f in figures) + "\n")
            out.flush()
    stopping = True
    code = game.poll()
    if code is None:
        game.send_signal(signal.SIGTERM)
        try:
            game.wait(20)
        except subprocess.TimeoutExpired:
            game.kill()
    print(f"{args.out}: game log in {work}, exit {game.returncode}")
    return 0 if code is None else 1


if __name__ == "__main__":
    sys.exit(main())
