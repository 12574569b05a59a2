"""The eight drivers: body, head and arm pictures, each centred on its own pivot.

Offsets, in world units from the centre of the body picture (which sits on the vehicle's seat):
the head picture's centre at HEAD, the arm picture's centre (the shoulder, its turning point) at ARM.
"""
import os
from artlib import Svg, INK, W, rr, star, write

NAMES = ["racerman", "fireman", "ninja", "police", "indians", "robot", "knight", "racerwoman"]
HEAD = (0.04, 0.46)
ARM = (-0.02, 0.14)
SKIN, SKIN2 = "#ffcf9e", "#c98b5a"

LOOK = {  # suit, trousers, accent, glove
    "racerman":   ("#ff4b4b", "#ff4b4b", "#ffffff", "#3b3348"),
    "fireman":    ("#ff8a1f", "#ff8a1f", "#fff04a", "#3b3348"),
    "ninja":      ("#4b4f9e", "#4b4f9e", "#ff5c7a", "#4b4f9e"),
    "police":     ("#3d7bff", "#2c4fa8", "#ffd23f", "#ffffff"),
    "indians":    ("#e0894a", "#8a5a3c", "#37c6b0", SKIN2),
    "robot":      ("#9fb4cc", "#7f93ad", "#3de0ff", "#9fb4cc"),
    "knight":     ("#c9d3e0", "#9aa7ba", "#ff4b6e", "#c9d3e0"),
    "racerwoman": ("#b45cff", "#b45cff", "#ffe14d", "#3b3348"),
}


def seated(name, seat):
    sx, sy = seat
    return [
        {"sprite": f"Sprites/Drivers/{name}body", "x": sx, "y": sy, "order": 15},
        {"sprite": f"Sprites/Drivers/{name}head", "x": sx + HEAD[0], "y": sy + HEAD[1], "order": 16},
        {"sprite": f"Sprites/Drivers/{name}arm", "x": sx + ARM[0], "y": sy + ARM[1], "order": 17},
    ]


def body(name):
    suit, legs, accent, glove = LOOK[name]
    s = Svg((-34, -30, 34, 30))
    shoe = "#3b3348" if name not in ("robot", "knight") else "#8a97ab"
    s.rect(-12, 2, 42, 17, 8, legs)                   # thigh
    s.rect(16, 4, 14, 22, 7, legs)                    # shin
    s.ellipse(26, 23, 9, 5, shoe, width=4)            # shoe
    s.path(rr(-26, -26, 34, 44, 14), suit)            # torso
    if name in ("racerman", "racerwoman"):
        s.path("M-10 -24 L-2 -24 L-2 16 L-10 16 Z", accent, stroke=False)
        s.path(rr(-26, -26, 34, 44, 14), "none")
    elif name == "fireman":
        s.rect(-25, 0, 32, 6, 2, accent, width=3)
        s.rect(-25, -16, 32, 6, 2, accent, width=3)
    elif name == "ninja":
        s.rect(-26, 2, 34, 7, 3, accent, width=3)
    elif name == "police":
        s.path(star(-1, -10, 7, 3), accent, width=3)
        s.rect(-26, 6, 34, 6, 2, "#2b2140", stroke=False)
    elif name == "indians":
        for i, x in enumerate((-20, -12, -4, 4)):
            s.path(f"M{x} 0 L{x + 4} -6 L{x + 8} 0 Z", accent if i % 2 == 0 else "#ffd23f", stroke=False)
        s.path(rr(-26, -26, 34, 44, 14), "none")
    elif name == "robot":
        s.rect(-18, -14, 18, 14, 4, "#4a5a78", width=4)
        s.circle(-13, -7, 3, accent, stroke=False)
        s.circle(-5, -7, 3, "#ffd23f", stroke=False)
    elif name == "knight":
        s.path("M-20 -20 L4 -20 L4 0 C4 8 -8 12 -8 12 C-8 12 -20 8 -20 0 Z", accent, width=4)
        s.path(star(-8, -6, 6, 2.6), "#ffd23f", stroke=False)
    s.shine(rr(-22, -22, 8, 26, 4), 0.35)
    return s


def face(s, eye_y=-3):
    s.circle(0, 0, 20, SKIN)
    s.path("M18 -2 C24 0 24 6 18 7 Z", SKIN, width=4)                 # nose
    s.ellipse(9, eye_y, 4, 5, "#ffffff", width=3)
    s.circle(10.5, eye_y + 0.5, 2.2, INK, stroke=False)
    s.circle(-1, 6, 4, "#ff9aa8", stroke=False, extra='fill-opacity="0.7"')
    s.path("M6 9 C9 13 14 13 16 9", "none", width=3)                 # smile


def head(name):
    s = Svg((-28, -28, 28, 28))
    suit, legs, accent, glove = LOOK[name]
    if name in ("racerman", "racerwoman"):
        if name == "racerwoman":
            s.path("M-18 -4 C-30 0 -30 14 -24 22 C-20 14 -18 8 -14 4 Z", "#ff9a3d", width=4)  # ponytail
        face(s)
        s.path("M-21 6 C-24 -14 -8 -24 6 -22 C16 -21 22 -14 23 -8 L2 -8 C-2 -8 -4 -4 -4 2 "
               "L-4 14 C-10 16 -18 14 -21 6 Z", suit)                                # helmet shell
        s.path("M2 -8 L24 -8 L23 -2 L2 -2 Z", "#3b3348", width=4)                     # visor edge
        s.path("M-12 -20 C-4 -23 6 -22 12 -18 L10 -14 C4 -17 -4 -18 -10 -16 Z", accent, stroke=False)
        s.shine("M-16 -8 C-15 -14 -10 -18 -4 -19 L-4 -16 C-9 -14 -12 -11 -13 -7 Z", 0.6)
    elif name == "fireman":
        face(s)
        s.path("M-26 -2 C-24 -4 -16 -6 -16 -6 L26 -6 C26 -2 22 0 -2 -1 C-14 0 -24 1 -26 -2 Z", "#ffd23f", width=4)
        s.path("M-16 -6 C-16 -20 -6 -25 4 -25 C14 -25 20 -18 20 -6 Z", "#ff3b3b")
        s.path("M0 -24 L4 -24 L4 -7 L0 -7 Z", "#ffd23f", stroke=False)
        s.path(star(-6, -14, 5, 2.2), "#ffd23f", stroke=False)
        s.shine("M-12 -9 C-12 -16 -8 -20 -3 -21 L-3 -17 C-7 -15 -9 -12 -9 -9 Z", 0.5)
    elif name == "ninja":
        s.circle(0, 0, 20, suit)
        s.path("M-6 -9 C4 -11 16 -10 22 -7 L22 3 C14 1 4 1 -6 2 Z", SKIN, width=4)    # eye band
        s.ellipse(10, -3, 4, 4.5, "#ffffff", width=3)
        s.circle(11.5, -2.5, 2.2, INK, stroke=False)
        s.path("M-19 -2 C-26 -4 -28 4 -26 8 L-20 4 Z", accent, width=3)               # headband tails
        s.path("M-19 2 C-24 8 -22 14 -18 16 L-16 6 Z", accent, width=3)
        s.path("M-20 -8 L-6 -9 L-6 -4 L-20 -2 Z", accent, stroke=False)
        s.path("M8 10 C11 12 14 12 16 10", "none", width=3, extra='stroke-opacity="0.6"')
        s.shine("M-14 -12 C-12 -16 -6 -18 -2 -18 L-2 -15 C-6 -14 -10 -12 -11 -10 Z", 0.45)
    elif name == "police":
        face(s, eye_y=0)
        s.path("M-20 -6 C-20 -22 -4 -26 8 -24 C18 -22 20 -16 20 -12 L-18 -4 Z", "#2c4fa8")
        s.path("M-6 -10 L24 -12 C26 -8 24 -6 18 -6 L-4 -5 Z", "#3b3348", width=4)     # peak
        s.path(star(6, -17, 5, 2.2), "#ffd23f", width=2)
        s.shine("M-14 -12 C-14 -18 -8 -21 -2 -22 L-2 -19 C-7 -18 -10 -15 -11 -12 Z", 0.45)
    elif name == "indians":
        s.path("M-20 -2 C-22 -18 -8 -22 2 -21 C10 -20 16 -16 18 -12 L-14 -8 Z", "#3b3348")  # hair
        s.path("M-18 4 C-24 10 -22 20 -18 24 C-14 20 -14 12 -12 8 Z", "#3b3348", width=4)    # braid
        s.circle(-18, 24, 3, "#ff5c5c", width=2)
        face(s)
        s.path("M-20 -2 C-22 -18 -8 -22 2 -21 C10 -20 16 -16 18 -12 C8 -14 -4 -12 -10 -4 Z", "#3b3348")
        for cx, tilt, col in ((-16, -8, "#ff5c5c"), (-8, -3, "#ffd23f"), (0, 2, "#37c6b0")):
            tip = cx + tilt
            s.path(f"M{cx - 3} -10 C{cx - 7} -16 {tip - 5} -24 {tip} -27 C{tip + 5} -24 {cx + 7} -16 {cx + 3} -10 Z",
                   col, width=3)                                                   # feathers
            s.line(cx, -11, tip, -24, width=2)
        s.path("M-21 -8 C-10 -14 6 -15 20 -10 L20 -4 C6 -9 -10 -8 -21 -2 Z", "#ff5c5c", width=4)  # headband
        for x in (-12, -2, 8):
            s.circle(x, -8, 1.8, "#ffd23f", stroke=False)
    elif name == "robot":
        s.line(0, -18, 0, -24, width=4)
        s.circle(0, -24, 4, "#ff5c7a", width=3)
        s.path(rr(-18, -18, 38, 34, 10), suit)
        s.rect(-2, -10, 20, 14, 6, "#2b3450", width=3)
        s.circle(4, -3, 3.4, LOOK["robot"][2], stroke=False)
        s.circle(13, -3, 3.4, LOOK["robot"][2], stroke=False)
        s.path("M2 8 C6 12 12 12 16 8", "none", width=3)
        s.circle(-12, 0, 5, "#7f93ad", width=3)
        s.shine(rr(-14, -15, 6, 14, 3), 0.6)
    elif name == "knight":
        s.path("M-4 -18 C-8 -28 -22 -28 -26 -16 C-18 -20 -12 -18 -8 -12 Z", accent, width=4)   # plume
        face(s)
        s.path("M-21 10 C-24 -14 -6 -23 6 -22 C16 -21 22 -14 22 -8 L-2 -8 C-4 -4 -4 4 -4 16 "
               "C-12 18 -18 16 -21 10 Z", suit)
        s.path("M-2 -8 L23 -8 C23 -12 18 -15 10 -14 L-2 -13 Z", "#8a97ab", width=4)          # visor up
        s.line(-12, -4, -12, 10, width=3)
        s.shine("M-16 -6 C-15 -12 -10 -16 -4 -17 L-4 -14 C-9 -12 -12 -9 -13 -5 Z", 0.6)
    return s


def arm(name):
    suit, legs, accent, glove = LOOK[name]
    s = Svg((-30, -30, 30, 30))
    sleeve = SKIN if name == "indians" else suit
    s.path("M-6 -6 C-2 -10 6 -8 10 -2 L22 10 C24 14 20 18 16 16 L2 6 C-6 2 -9 -2 -6 -6 Z", sleeve)
    if name == "indians":
        s.path("M-8 -4 C-4 -8 2 -8 6 -5 L3 2 C0 0 -4 0 -7 1 Z", suit, width=4)
    if name in ("racerman", "racerwoman", "fireman"):
        s.path("M12 2 L18 8 L16 12 L9 6 Z", accent, stroke=False)
    s.circle(21, 14, 7, SKIN if glove == SKIN2 else glove, width=5)
    return s


def generate(sprites):
    for n in NAMES:
        for part, fn in (("body", body), ("head", head), ("arm", arm)):
            write(os.path.join(sprites, "Drivers", f"{n}{part}.svg"), fn(n))
