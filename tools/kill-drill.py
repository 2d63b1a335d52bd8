#!/usr/bin/env python3
"""Kill drill: starts the real game on a virtual screen, has it save option changes over and over,
kills it (SIGKILL) at a random moment (every other run the moment a save's temporary file appears), and checks the data folder after every kill: the settings file
(or, when the kill fell inside the replace, its backup) must check out, the progress seeded before
the drill must still be there, nothing may have been set aside as damaged, and the next start's log
must show a clean load. Exits 1 on the first failure.

  tools/kill-drill.py [--runs 30] [--display :131] [--seed 1] [--game PATH]

Needs Xvfb on the display (start it first) and a Release build."""
import argparse, os, random, re, shutil, signal, subprocess, sys, tempfile, time, zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SEEDED = {"TotalCash": 12345, "LevelNocARGO0": 1}


def write_settings(path, ints):
    body = "furrow-settings 1\n" + "".join(f"i\t{k}\t{v}\n" for k, v in sorted(ints.items()))
    data = body.encode()
    with open(path, "wb") as f:
        f.write(data + f"end {len(ints)} {zlib.crc32(data):08x}\n".encode())


def read_settings(path):
    """The ints in a settings file, or an error string when it does not check out."""
    data = open(path, "rb").read()
    if not data.endswith(b"\n"):
        return "last line incomplete"
    cut = data.rfind(b"\n", 0, len(data) - 1) + 1
    m = re.fullmatch(rb"end (\d+) ([0-9a-f]{8})", data[cut:-1])
    if not m:
        return "no end line"
    if zlib.crc32(data[:cut]) != int(m.group(2), 16):
        return "checksum mismatch"
    lines = data[:cut].decode().split("\n")[1:-1]
    if len(lines) != int(m.group(1)):
        return "count mismatch"
    return {l.split("\t")[1]: l.split("\t")[2] for l in lines if l.startswith("i\t")}


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--runs", type=int, default=30)
    ap.add_argument("--display", default=":131")
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--game", default=os.path.join(ROOT, "src/Furrow.Desktop/bin/Release/net10.0/Furrow"))
    args = ap.parse_args()
    rng = random.Random(args.seed)

    work = tempfile.mkdtemp(prefix="furrow-kill-drill-")
    data = os.path.join(work, "data")
    os.makedirs(data)
    cfg = os.path.join(data, "settings.cfg")
    write_settings(cfg, SEEDED)

    # The settings pages, then the interface scale flipped every 0.3 s: each flip is a save.
    script = os.path.join(work, "drill.script")
    with open(script, "w") as f:
        f.write("at 1 expect-scene Main\nat 1 click Settings\nat 1.5 click Tab Graphics\n")
        t = 2.0
        for i in range(120):
            f.write(f"at {t:.1f} click {'Scale 150' if i % 2 == 0 else 'Scale 100'}\n")
            t += 0.3
        f.write(f"at {t:.1f} quit\n")

    env = dict(os.environ, DISPLAY=args.display)
    mid_save = from_backup = 0
    for run in range(1, args.runs + 1):
        game = subprocess.Popen([args.game, "--data-dir", data, "--scene", "Main", "--quality", "0", "--script", script],
                                env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        wait = rng.uniform(1.5, 12.0)
        started = time.monotonic()
        if run % 2 == 0:
            # Every other run lies in wait for a save: the kill comes the moment a temporary file shows.
            while time.monotonic() - started < wait and not os.path.exists(cfg + ".tmp"):
                pass
        else:
            time.sleep(wait)
        wait = time.monotonic() - started
        game.send_signal(signal.SIGKILL)
        game.wait()

        # The killed run's own log: its start must have loaded the settings cleanly.
        log = open(os.path.join(data, "furrow.log"), encoding="utf-8", errors="replace").read()
        problems = []
        if "damaged" in log:
            problems.append("the start found a damaged settings file")
        if "Loaded " not in log and "last good copy" not in log:
            problems.append("the start did not load the settings")
        if os.path.exists(cfg + ".tmp"):
            mid_save += 1
        path = cfg if os.path.exists(cfg) else cfg + ".bak"
        if path != cfg:
            from_backup += 1
        values = read_settings(path) if os.path.exists(path) else "no settings file at all"
        if isinstance(values, str):
            problems.append(f"{os.path.basename(path)}: {values}")
        else:
            for k, v in SEEDED.items():
                if values.get(k) != str(v):
                    problems.append(f"{k} is {values.get(k)}, was {v}")
        if any(".damaged-" in n for n in os.listdir(data)):
            problems.append("a file was set aside as damaged")
        print(f"run {run:2}: killed after {wait:4.1f} s: {'; '.join(problems) or 'ok'}")
        if problems:
            print(f"FAILED; the data folder is kept at {data}")
            return 1

    print(f"{args.runs} kills, {mid_save} inside a save (temporary file left), {from_backup} between the backup and the rename; every start loaded the last saved settings")
    shutil.rmtree(work)
    return 0


if __name__ == "__main__":
    sys.exit(main())
