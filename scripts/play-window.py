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


# World to design pixels, from the camera of Game.LawnLayout (centre, half-height, a 4:3 view of 800 x 600).
CAMERA_X, CAMERA_Y, CAMERA_HALF_HEIGHT = 1.8, 0.3, 6.1
PPU = 600 / (2 * CAMERA_HALF_HEIGHT)                    # design pixels a world unit (~49.18)
VIEW_LEFT = CAMERA_X - CAMERA_HALF_HEIGHT * 4 / 3       # -6.333
VIEW_TOP = CAMERA_Y + CAMERA_HALF_HEIGHT                # 6.4
U = PPU / 60        # the heuristics below were measured at 60 px a unit: their sizes scale by this
ROW_Y = [2.25, 0.6, -1.05, -2.7, -4.35]


def world(x, y):
    return (x - VIEW_LEFT) * PPU, (VIEW_TOP - y) * PPU


def cell(row, col):
    return world(-1.8 + 1.2 * col, ROW_Y[row])


LAWN_RIGHT = world(9.25, 0)[0]   # past the last column: the pavement


LILY, PITCHER, GOURD, WALL, TRIPLE = 1001, 1002, 1003, 1004, 1006
CARDS = {1001: 0, 1002: 1, 1003: 2, 1004: 3, 1005: 4, 1006: 5, 1007: 6, 1008: 7}
PLATE_LIT = 350     # the plate's mean r+g+b: about 440 lit, 280 dimmed
ROAD = (795, 500)   # the road below Garvok's bubbles: a click there puts down what the hand holds
ROWS = [2, 1, 3, 0, 4]
PLAN = [(LILY, 0), (LILY, 1), (PITCHER, 2), (PITCHER, 3), (WALL, 6), (TRIPLE, 4), (TRIPLE, 5)]
planted = {}        # (row, col) -> what was planted there last


def card_x(plant):
    return 163 + 56 * CARDS[plant]   # the card slot's cards, in design pixels


def card_lit(img, plant):
    # the price plate: the same brass on every card, dimmed with the card while it cools or is too dear
    # (the portrait now carries the cooling seconds, so it is no longer read)
    cx, total = card_x(plant), 0
    for ox in (-14, -10, 10, 14):
        for oy in (59, 61, 63):
            total += sum(px(img, cx + ox, oy))
    return total / 12 > PLATE_LIT


def blobs(img, test, top=88, min_px=5 * U * U):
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
    n, reach = 0, int(24 * U)
    for dx in range(-reach, reach + 1, 2):
        for dy in range(-reach, reach + 1, 2):
            r, g, b = px(img, x + dx, y + dy)
            if r >= 250 and g >= 205:
                n += 1
    return n


DISC_MIN = 5        # disc() above this: a sun


def occupied(img, row, col):
    """Something stands on the cell: plants (and zombies, and Garvok) have dark outlines, the bare lawn has none."""
    cx, cy = cell(row, col)
    n = 0
    for dy in range(int(cy - 34 * U), int(cy + 26 * U), 3):
        for dx in range(int(cx - 26 * U), int(cx + 26 * U), 3):
            r, g, b = px(img, dx, dy)
            if r + g + b < 170:
                n += 1
    return n >= OCCUPIED_MIN


OCCUPIED_MIN = 7


def bulb_near(img, x, y):
    # the lilies' lanterns glow gold too, about 40 design pixels above a lily's cell
    for row in range(5):
        for col in (0, 1):
            cx, cy = cell(row, col)
            if abs(x - (cx + 6 * U)) < 22 * U and abs(y - (cy - 40 * U)) < 22 * U and occupied(img, row, col):
                return True
    return False


def garvok_coat(r, g, b):
    return r > g + 10 and b > g + 20 and b > 90


def garvok(img):
    """Where Garvok stands, by his big purple coat; None when he is not about."""
    coats = blobs(img, garvok_coat, min_px=12 * U * U)
    return max(coats, key=lambda c: c[2]) if coats else None


def legs(r, g, b):
    # at knee height everything we plant is green; trousers, boots and suits are not (Garvok's purple is his)
    purple = r > g + 10 and b > g + 20
    sunny = r > 200 and b < 100   # a sun's rim
    return g <= max(r, b) and r + g + b < 560 and r - g < 80 and not purple and not sunny


LEGS_MIN, LEGS_MIN_FIRST = 14, 47


def near_garvok(him, x, y, wide=95, tall=110):
    return him and abs(x - him[0]) < wide * U and abs(y - him[1]) < tall * U


def zombie_columns(img, row, him):
    """The columns of the row where zombie legs are seen, away from Garvok."""
    _, cy = cell(row, 0)
    found = []
    for col in range(9):
        x0 = cell(0, col)[0] - 36 * U
        n = 0
        for dy in range(int(cy - 20 * U), int(cy + 26 * U), 3):
            for dx in range(int(x0), int(min(x0 + 72 * U, LAWN_RIGHT)), 3):
                if near_garvok(him, dx, dy):
                    continue
                if legs(*px(img, dx, dy)):
                    n += 1
        if n >= (LEGS_MIN_FIRST if col == 0 else LEGS_MIN):   # the house's edge shows in the first column's strip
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
    click(card_x(plant), 38)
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
    # from the paper's light top to its body; points kept inside its ruled border and off the text
    return all(r > 225 and g > 205 and 165 < b < 225 for r, g, b in (px(img, x, y) for x, y in points))


def defeat(img):
    # the game-over panel (160..640 x 66..518): beside its line of text and beside the statistics
    return parchment(img, DEFEAT_POINTS)


def victory(img):
    # the statistics panel at the right (500..784 x 164..464), beside the grown trophy
    return parchment(img, VICTORY_POINTS) and not defeat(img)


DEFEAT_POINTS = ((200, 150), (600, 150), (195, 300), (605, 300))
VICTORY_POINTS = ((530, 195), (754, 195), (640, 424))   # beside the heading; between the last label and value
LEAVE_WON = (580, 525)      # 得胜离开, the victory box's right button (再来一局 and 返回标题 stand left of it)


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
            click(*LEAVE_WON)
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
            spots = [(x, y) for x, y, n in blobs(img, trophy_gold, min_px=4 * U * U)
                     if x > cell(0, 0)[0] - 20 * U and not bulb_near(img, x, y) and disc(img, x, y) <= DISC_MIN
                     and not near_garvok(him, x, y, 110, 120)]
            # it lies still: the same spot seen for two seconds
            trophy = [(x, y, t) for x, y, t in trophy if any(abs(x - sx) < 5 and abs(y - sy) < 5 for sx, sy in spots)]
            for sx, sy in spots:
                if not any(abs(x - sx) < 5 and abs(y - sy) < 5 for x, y, _ in trophy):
                    trophy.append((sx, sy, time.time()))
            lying = [(x, y) for x, y, t in trophy if time.time() - t > 2]
            if lying:
                x, y = lying[0]
                shot("trophy-lying")
                click(x, y + 6 * U)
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
            if not bulb_near(img, x, y) and disc(img, x, y) > DISC_MIN:
                click(x, y)
        move = next_move(img)
        # a box over the lawn takes the clicks meant for the lawn: none once the victory box is up
        if move and not victory(grab()):
            attempt(img, *move)
        if time.time() > next_shot:
            # while the boss fights, often enough to catch a leap, a thrown pumpkin or a summons
            next_shot = time.time() + (1.0 if boss_seen else 30)
            shot(f"t{(time.time() - battle):06.1f}")
        time.sleep(0.05)
    say("out of time")


if __name__ == "__main__":
    main()
