#!/usr/bin/env python3
"""Key press to screen: how long after a real X key event the player and the floor change on screen.

Starts its own Xvfb with its framebuffer in a file (-fbdir), starts the game on it in the arena
several times afresh (a crowd hemming the player in later in a run would time the crowd), and in
each run presses Right and Left in turn through XTest and polls the framebuffer file until the patch
round the player, and then all of four floor patches away from it, differ from the frame shown
just before the press (taken once the view has stood still for 40 ms). Prints the median, the 90th percentile and the worst of each, in ms.

    python3 bench/latency/key_to_screen.py --game src/Swarmfall.Desktop/bin/Release/net10.0/Swarmfall
"""

import argparse
import ctypes
import mmap
import os
import signal
import statistics
import struct
import subprocess
import sys
import tempfile
import time

WIDTH, HEIGHT = 1280, 720
PATCH = 64


def free_display():
    for number in range(140, 400):
        if not os.path.exists(f"/tmp/.X{number}-lock") and not os.path.exists(f"/tmp/.X11-unix/X{number}"):
            return number
    raise SystemExit("no free display number")


class Framebuffer:
    """The XWD file Xvfb keeps its screen in, mapped; rows of a patch as bytes."""

    def __init__(self, path):
        self.file = open(path, "rb")
        self.map = mmap.mmap(self.file.fileno(), 0, access=mmap.ACCESS_READ)
        header = struct.unpack(">25I", self.map[:100])
        header_size, width, height = header[0], header[4], header[5]
        bits_per_pixel, bytes_per_line, ncolors = header[11], header[12], header[19]
        self.pixel = bits_per_pixel // 8
        self.line = bytes_per_line
        self.data = header_size + (ncolors * 12)
        self.width, self.height = width, height

    def patch(self, cx, cy, size=PATCH):
        x0, y0 = cx - (size // 2), cy - (size // 2)
        rows = []
        for y in range(y0, y0 + size, 2):
            start = self.data + (y * self.line) + (x0 * self.pixel)
            rows.append(self.map[start:start + (size * self.pixel)])
        return b"".join(rows)


def session(game_path, seed, presses, display, work, connection, x11, xtst, keys, player_ms, floor_ms):
    """One fresh run: a few seconds in, before a crowd can hem the player in, press and time."""
    env = dict(os.environ, DISPLAY=display)
    game = subprocess.Popen(
        [game_path, "--arena", "--autopick", "--seed", str(seed), "--frames", "1000000",
         "--prefs", os.path.join(work, f"prefs-{seed}.json"), "--settings", os.path.join(work, f"settings-{seed}.json")],
        env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        # The window opens, the first card is taken and play runs on.
        time.sleep(6)
        xtst.XTestFakeMotionEvent(connection, -1, WIDTH // 2, HEIGHT // 2, 0)
        x11.XFlush(connection)
        frame = Framebuffer(os.path.join(work, "Xvfb_screen0"))
        centre = (WIDTH // 2, HEIGHT // 2)
        floors = [(int(WIDTH * fx), int(HEIGHT * fy)) for fx in (0.15, 0.85) for fy in (0.35, 0.8)]

        unsettled = 0
        for press in range(presses):
            key = keys[press % 2]

            # Press only while the view stands still: an enemy or a shot crossing a patch, or a
            # level-up's pause, would be timed as the key's doing.
            # The player's own patch is timed only when it stood still too (a weapon circling the
            # player keeps it changing).
            player_still = False
            for _ in range(50):
                before_player = frame.patch(*centre)
                before_floor = [frame.patch(*at) for at in floors]
                time.sleep(0.04)
                if [frame.patch(*at) for at in floors] == before_floor:
                    player_still = frame.patch(*centre) == before_player
                    break
                unsettled += 1
            before_player = frame.patch(*centre)
            before_floor = [frame.patch(*at) for at in floors]
            xtst.XTestFakeKeyEvent(connection, key, 1, 0)
            x11.XFlush(connection)
            pressed = time.perf_counter()
            seen_player = seen_floor = None
            while time.perf_counter() - pressed < 0.12 and (seen_player is None or seen_floor is None):
                now = time.perf_counter()
                if seen_player is None and frame.patch(*centre) != before_player:
                    seen_player = now
                if seen_floor is None:
                    changed = sum(frame.patch(*at) != was for at, was in zip(floors, before_floor))
                    if changed == len(floors):
                        seen_floor = now
                time.sleep(0.0002)
            time.sleep(max(0.0, 0.25 - (time.perf_counter() - pressed)))
            xtst.XTestFakeKeyEvent(connection, key, 0, 0)
            x11.XFlush(connection)
            if seen_player is not None and player_still:
                player_ms.append((seen_player - pressed) * 1000)
            if seen_floor is not None:
                floor_ms.append((seen_floor - pressed) * 1000)
            time.sleep(0.45)
        return unsettled
    finally:
        game.kill()
        game.wait()


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--game", required=True, help="the game's executable")
    parser.add_argument("--presses", type=int, default=15, help="presses in each session")
    parser.add_argument("--sessions", type=int, default=4, help="fresh runs, seeds SEED, SEED+1, ...")
    parser.add_argument("--seed", default="1")
    args = parser.parse_args()

    # Killed, it still takes its Xvfb and the game down with it.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))

    work = tempfile.mkdtemp(prefix="swarmfall-latency-")
    number = free_display()
    display = f":{number}"
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", f"{WIDTH}x{HEIGHT}x24", "-fbdir", work, "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{number}"):
                break
            time.sleep(0.05)
        x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
        xtst = ctypes.cdll.LoadLibrary("libXtst.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        x11.XStringToKeysym.restype = ctypes.c_ulong
        x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
        xtst.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
        xtst.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
        x11.XFlush.argtypes = [ctypes.c_void_p]
        connection = x11.XOpenDisplay(display.encode())
        if not connection:
            raise SystemExit("cannot open " + display)
        keys = [x11.XKeysymToKeycode(connection, x11.XStringToKeysym(name)) for name in (b"Right", b"Left")]

        player_ms, floor_ms = [], []
        unsettled = 0
        for number_of_session in range(args.sessions):
            unsettled += session(args.game, int(args.seed) + number_of_session, args.presses, display, work,
                                 connection, x11, xtst, keys, player_ms, floor_ms)

        print(f"sessions {args.sessions} of {args.presses} presses, waits for a still view {unsettled}; a change later than 120 ms is not counted")
        for name, values in (("player", player_ms), ("floor", floor_ms)):
            if not values:
                print(f"{name}: never changed")
                continue
            ordered = sorted(values)
            p90 = ordered[min(len(ordered) - 1, int(0.9 * len(ordered)))]
            print(f"{name}: n {len(values)} median {statistics.median(values):.1f} ms "
                  f"p90 {p90:.1f} ms worst {ordered[-1]:.1f} ms (frames at 60 Hz: {statistics.median(values) / (1000 / 60):.2f})")
    finally:
        xvfb.kill()
        xvfb.wait()


if __name__ == "__main__":
    sys.exit(main())
