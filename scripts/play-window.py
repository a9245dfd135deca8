"""Plays the real game window like a person at the mouse: it looks at screen grabs and clicks with xdotool.

The main menu's start, the preparation box (difficulty, start), then the battle: it picks suns up, plants by a
fixed plan (lilies, pitchers, walls, triple pitchers) watching which cards are lit and which cells stand empty,
puts pitchers first in rows where zombie legs are seen, a thunder gourd where a zombie has come close, clicks the
trophy and, once the victory box is up, its button. Screenshots go to SHOTS/boss-*.png.

    python3 scripts/play-window.py DISPLAY [difficulty] [seconds] [resume]

It expects the window at 1280 x 960 (1.6 window pixels a design pixel, no letterbox); scripts/play-window.sh
starts Xvfb and the game that way.
"""
import os
import subprocess
import sys
import time

DISPLAY = sys.argv[1] if len(sys.argv) > 1 else ":93"
DIFFICULTY = int(sys.argv[2]) if len(sys.argv) > 2 else 0
LIMIT = float(sys.argv[3]) if len(sys.argv) > 3 else 1000
RESUME = len(sys.argv) > 4 and sys.argv[4] == "resume"   # the battle is already under way
SHOTS = os.environ.get("SHOTS", "/work/shots")
K = 1.6          # window pixels per design pixel
S = 4            # screen grabs are scaled down by this
env = dict(os.environ, DISPLAY=DISPLAY)
log = open(os.path.join(SHOTS, "play.log"), "a")
T0 = time.time()


def say(*a):
    print(f"{time.time() - T0:7.1f}", *a, file=log, flush=True)


def run(*args):
    return subprocess.run(list(args), env=env, capture_output=True)


def window():
    for _ in range(60):
        out = run("xdotool", "search", "--name", "Garvok").stdout.split()
        if out:
            return out[0].decode()
        time.sleep(1)
    raise SystemExit("no game window")


WID = None


def click(dx, dy):
    x, y = int(dx * K), int(dy * K)
    run("xdotool", "mousemove", "--window", WID, str(x), str(y), "mousedown", "1", "sleep", "0.06", "mouseup", "1")
    time.sleep(0.07)


def hover(dx, dy):
    run("xdotool", "mousemove", "--window", WID, str(int(dx * K)), str(int(dy * K)))


def shot(name):
    run("import", "-window", "root", os.path.join(SHOTS, f"boss-{name}.png"))
    say("shot", name)


def grab():
    out = subprocess.run(["bash", "-c", f"import -window root ppm:- | convert ppm:- -scale {100 // S}% -depth 8 ppm:-"],
                         env=env, capture_output=True).stdout
    parts = out.split(b"\n", 3)
    w, h = map(int, parts[1].split())
    return w, h, parts[3]


def px(img, dx, dy):
    w, h, d = img
    x = min(max(int(dx * K / S), 0), w - 1)
    y = min(max(int(dy * K / S), 0), h - 1)
    i = (y * w + x) * 3
    return d[i], d[i + 1], d[i + 2]


# World to design pixels: the camera shows x from -3.667 to 9.667 and y from 4.1 down to -5.9, 60 px a unit.
ROW_Y = [2.25, 0.6, -1.05, -2.7, -4.35]


def cell(row, col):
    return (-1.8 + 1.2 * col + 3.667) * 60, (4.1 - ROW_Y[row]) * 60


LILY, PITCHER, GOURD, WALL, TRIPLE = 1001, 1002, 1003, 1004, 1006
CARDS = {1001: 0, 1002: 1, 1003: 2, 1004: 3, 1005: 4, 1006: 5, 1007: 6, 1008: 7}
# Each portrait has its own brightness: halfway between the card under its mask and the card lit.
LIT = {1001: 299, 1002: 318, 1003: 379, 1004: 306, 1005: 326, 1006: 273, 1007: 228, 1008: 290}
ROAD = (790, 330)   # neither lawn nor a box: a click there puts down what the hand holds
ROWS = [2, 1, 3, 0, 4]
PLAN = [(LILY, 0), (LILY, 1), (PITCHER, 2), (PITCHER, 3), (WALL, 6), (TRIPLE, 4), (TRIPLE, 5)]
planted = {}        # (row, col) -> what was planted there last


def card_lit(img, plant):
    cx, total = 163 + 56 * CARDS[plant], 0
    for ox in (-12, 0, 12):
        for oy in (-14, -4, 6):
            r, g, b = px(img, cx + ox, 38 + oy)
            total += r + g + b
    return total / 9 > LIT[plant]


def blobs(img, test, top=88, min_px=5):
    w, h, d = img
    mask = bytearray(w * h)
    for y in range(int(top * K / S), h):
        for x in range(w):
            i = (y * w + x) * 3
            if test(d[i], d[i + 1], d[i + 2]):
                mask[y * w + x] = 1
    seen = bytearray(w * h)
    found = []
    for p0 in range(w * h):
        if not mask[p0] or seen[p0]:
            continue
        stack = [p0]
        seen[p0] = 1
        sx = sy = n = 0
        while stack:
            p = stack.pop()
            x, y = p % w, p // w
            sx += x
            sy += y
            n += 1
            for q in (p - 1, p + 1, p - w, p + w):
                if 0 <= q < w * h and mask[q] and not seen[q]:
                    seen[q] = 1
                    stack.append(q)
        if n >= min_px:
            found.append((sx / n * S / K, sy / n * S / K, n))
    return found


def gold(r, g, b):
    return r > 235 and 150 < g < 225 and b < 90


def trophy_gold(r, g, b):
    # deeper than a sun's yellow: the cup's gold and its shaded side
    return 215 < r < 250 and 150 < g < 200 and b < 75


def disc(img, x, y):
    """Bright sun-disc pixels around a point: many on a sun or a lantern, none on the trophy."""
    n = 0
    for dx in range(-24, 25, 2):
        for dy in range(-24, 25, 2):
            r, g, b = px(img, x + dx, y + dy)
            if r >= 250 and g >= 205:
                n += 1
    return n


def occupied(img, row, col):
    """Something stands on the cell: plants (and zombies, and Garvok) have dark outlines, the bare lawn has none."""
    cx, cy = cell(row, col)
    n = 0
    for dy in range(int(cy - (18 if row == 0 else 34)), int(cy + 26), 3):   # the card slot overhangs the top row
        for dx in range(int(cx - 26), int(cx + 26), 3):
            r, g, b = px(img, dx, dy)
            if r + g + b < 170:
                n += 1
    return n >= 10


def bulb_near(img, x, y):
    # the lilies' lanterns glow gold too, about 40 design pixels above a lily's cell
    for row in range(5):
        for col in (0, 1):
            cx, cy = cell(row, col)
            if abs(x - (cx + 6)) < 22 and abs(y - (cy - 40)) < 22 and occupied(img, row, col):
                return True
    return False


def garvok_coat(r, g, b):
    return r > g + 10 and b > g + 20 and b > 90


def garvok(img):
    """Where Garvok stands, by his big purple coat; None when he is not about."""
    coats = blobs(img, garvok_coat, min_px=12)
    return max(coats, key=lambda c: c[2]) if coats else None


def legs(r, g, b):
    # at knee height everything we plant is green; trousers, boots and suits are not (Garvok's purple is his)
    purple = r > g + 10 and b > g + 20
    return g <= max(r, b) and r + g + b < 560 and r - g < 80 and not purple


def zombie_columns(img, row, him):
    """The columns of the row where zombie legs are seen, away from Garvok."""
    _, cy = cell(row, 0)
    found = []
    for col in range(9):
        x0 = cell(0, col)[0] - 36
        n = 0
        for dy in range(int(cy - 20), int(cy + 26), 3):
            for dx in range(int(x0), int(min(x0 + 72, 775)), 3):
                if him and abs(dx - him[0]) < 95 and abs(dy - him[1]) < 110:
                    continue
                if legs(*px(img, dx, dy)):
                    n += 1
        if n >= (70 if col == 0 else 20):   # the house's edge shows in the first column's strip
            found.append(col)
    return found


def firepower(img, row):
    return sum({PITCHER: 1, TRIPLE: 3}.get(p, 0)
               for (r, c), p in planted.items() if r == row and occupied(img, r, c))


def next_move(img):
    him = garvok(img)
    seen = {row: zombie_columns(img, row, him) for row in ROWS}
    for row in ROWS:
        cols = seen[row]
        if cols and min(cols) <= 2 and card_lit(img, GOURD):
            front = min(cols)
            for c in (front - 1, front + 1, front + 2, front):
                if 0 <= c < 9 and not occupied(img, row, c):
                    return GOURD, row, c
    for row in ROWS:
        coming = len(seen[row])
        if coming and firepower(img, row) < min(4, coming + 1):
            for col in (2, 3, 4, 5):
                if not occupied(img, row, col):
                    return PITCHER, row, col
    for plant, col in PLAN:
        for row in ROWS:
            if not occupied(img, row, col):
                return plant, row, col
    return None


def attempt(img, plant, row, col):
    if not card_lit(img, plant):
        return False
    click(163 + 56 * CARDS[plant], 38)
    x, y = cell(row, col)
    hover(x, y)
    time.sleep(0.08)
    click(x, y)
    click(*ROAD)   # whatever is still in the hand goes back
    time.sleep(0.1)
    taken = not card_lit(grab(), plant)
    if taken:
        planted[(row, col)] = plant
        say("planted", plant, row, col)
    return taken


def parchment(img, points):
    return all(r > 225 and g > 205 and 165 < b < 215 for r, g, b in (px(img, x, y) for x, y in points))


def defeat(img):
    return parchment(img, ((230, 170), (570, 170), (230, 430)))   # the game-over panel, in the middle


def victory(img):
    return parchment(img, ((230, 470), (570, 470), (230, 540))) and not defeat(img)   # the panel under the trophy


def boss_bar(img):
    # its red fill, or, once the fill has shrunk, the hay crown at its end
    r, g, b = px(img, 700, 583)
    cr, cg, cb = px(img, 607, 580)
    return (r > 120 and g < 80 and b < 80) or (cr > 200 and 150 < cg < 215 and cb < 130)


def main():
    global WID
    WID = window()
    say("window", WID)
    if not RESUME:
        time.sleep(3)
        shot("menu")
        click(400, 322)                      # 开始游戏
        time.sleep(4.5)
        shot("preparation")
        click(206 + 114 * DIFFICULTY, 154)  # the difficulty
        time.sleep(0.6)
        shot("preparation-chosen")
        click(400, 517)                      # 开始战斗
        say("battle start pressed")
        time.sleep(5)                        # the closing and the announcement; the card slot slides in
    battle = time.time()
    next_shot = battle + 30
    boss_seen = False
    trophy = []          # where a still, sunless patch of gold has been seen, and when
    while time.time() - battle < LIMIT:
        img = grab()
        if victory(img):
            time.sleep(0.5)
            shot("victory")
            say("won", round(time.time() - battle))
            time.sleep(2)
            click(400, 523)                  # 得胜离开
            return
        if defeat(img):
            shot("defeat")
            say("lost", round(time.time() - battle))
            return
        if not boss_seen and boss_bar(img):
            boss_seen = True
            shot("arrives")
        if boss_seen:
            him = garvok(img)
            spots = [(x, y) for x, y, n in blobs(img, trophy_gold, min_px=4)
                     if x > 200 and not bulb_near(img, x, y) and disc(img, x, y) <= 5
                     and not (him and abs(x - him[0]) < 110 and abs(y - him[1]) < 120)]
            # it lies still: the same spot seen for two seconds
            trophy = [(x, y, t) for x, y, t in trophy if any(abs(x - sx) < 5 and abs(y - sy) < 5 for sx, sy in spots)]
            for sx, sy in spots:
                if not any(abs(x - sx) < 5 and abs(y - sy) < 5 for x, y, _ in trophy):
                    trophy.append((sx, sy, time.time()))
            lying = [(x, y) for x, y, t in trophy if time.time() - t > 2]
            if lying:
                x, y = lying[0]
                shot("trophy-lying")
                click(x, y + 6)
                time.sleep(1.2)
                shot("trophy-flying")
                # nothing more is clicked until the victory box is up: its button would take a stray click
                for _ in range(24):
                    time.sleep(0.25)
                    if victory(grab()):
                        break
                trophy = []
                continue
        for x, y, n in blobs(img, gold):
            if not bulb_near(img, x, y) and disc(img, x, y) > 5:
                click(x, y)
        move = next_move(img)
        # a box over the lawn takes the clicks meant for the lawn: none once the victory box is up
        if move and not victory(grab()):
            attempt(img, *move)
        if time.time() > next_shot:
            next_shot = time.time() + (1.5 if boss_seen else 30)
            shot(f"t{int(time.time() - battle):04d}")
        time.sleep(0.05)
    say("out of time")


main()
