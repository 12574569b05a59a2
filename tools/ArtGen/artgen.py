#!/usr/bin/env python3
"""Writes the vehicle pictures (assets/Sprites/Vehicles/KEY/*.svg), their layouts
(assets/Resources/Jsons/Vehicles/KEY.json) and the driver pictures (assets/Sprites/Drivers/*.svg).

Run from anywhere:  python3 tools/ArtGen/artgen.py
The committed files are what the game loads; this script only keeps them consistent.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from artlib import Svg, INK, W, rr, hole_path, star, cross, write, wheel  # noqa: E402
import drivers  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
SPRITES = os.path.join(ROOT, "assets", "Sprites")
LAYOUTS = os.path.join(ROOT, "assets", "Resources", "Jsons", "Vehicles")

# Drawing orders inside a vehicle. The driver (body 15, head 16, arm 17) sits between the pieces
# behind it and the pieces in front of it (cabins with their windows, the racer's cockpit).
FRAME, BEHIND, WHEEL, FRONT, DECOR = 10, 12, 14, 18, 20


class Vehicle:
    def __init__(self, key, vid, sound, bodies=1):
        self.key, self.id, self.sound, self.bodies = key, vid, sound, bodies
        self.pieces = []
        self.seat = None
        self.extra = {}

    def add(self, name, svg, order, role, sprite=None, position=None, body=None):
        sprite = sprite or name
        if svg is not None:
            write(os.path.join(SPRITES, "Vehicles", self.key, sprite + ".svg"), svg)
        piece = {"name": name, "sprite": f"Sprites/Vehicles/{self.key}/{sprite}",
                 "position": position or svg.position(), "order": order, "role": role}
        if body is not None:
            piece["body"] = body
        self.pieces.append(piece)

    def wheels(self, svg, sprite, *placements, body=None, order=WHEEL):
        write(os.path.join(SPRITES, "Vehicles", self.key, sprite + ".svg"), svg)
        for name, x, y in placements:
            self.add(name, None, order, "wheel", sprite=sprite, position=[x, y], body=body)

    def save(self):
        doc = {"key": self.key, "id": self.id, "pickSound": self.sound, "bodies": self.bodies,
               "pieces": self.pieces, "seat": self.seat}
        doc.update(self.extra)
        os.makedirs(LAYOUTS, exist_ok=True)
        with open(os.path.join(LAYOUTS, self.key + ".json"), "w") as f:
            f.write(layout_text(doc))
        return doc


def layout_text(doc):
    """The layout with one line per piece, like the contract's example."""
    head = {k: v for k, v in doc.items() if k != "pieces"}
    lines = ["{"]
    for k in ("key", "id", "pickSound", "bodies"):
        lines.append(f'  "{k}": {json.dumps(head.pop(k))},')
    lines.append('  "pieces": [')
    rows = ["    " + json.dumps(p, separators=(", ", ": ")) for p in doc["pieces"]]
    lines.append(",\n".join(rows))
    lines.append("  ],")
    rest = [f'  "{k}": {json.dumps(v, separators=(", ", ": "))}' for k, v in head.items()]
    lines.append(",\n".join(rest))
    lines.append("}")
    return "\n".join(lines) + "\n"


# ---------------------------------------------------------------- racer
def racer():
    v = Vehicle("racer", 0, "car_horn_4")
    red, yellow, blue = "#ff4b4b", "#ffd23f", "#3d8bff"
    # frame: a low chassis rail with the seat, the steering wheel and the axle struts
    s = Svg((-176, -104, 176, 24))
    s.rect(-60, -96, 30, 84, 14, blue)                       # seat back
    s.line(10, -62, -4, -30, width=8)                        # steering column
    s.ellipse(12, -66, 7, 16, "#4a4458", width=5)            # steering wheel, edge on
    s.rect(-168, -22, 336, 34, 17, "#c8303f")                # chassis rail
    s.shine(rr(-156, -18, 312, 8, 4), 0.35)
    s.rect(-122, -10, 24, 20, 8, "#8a8fa3")                  # rear axle block
    s.rect(98, -10, 24, 20, 8, "#8a8fa3")                    # front axle block
    v.add("frame", s, FRAME, "frame")
    # nose: a rounded wedge over the front axle
    s = Svg((10, -66, 192, 10))
    s.path("M16 -56 C60 -60 110 -52 150 -38 C178 -28 186 -14 184 -2 L20 2 Z", red)
    s.path("M40 -40 C80 -42 120 -36 160 -22 L162 -14 C120 -26 80 -30 40 -30 Z", "#ffffff", stroke=False)
    s.circle(176, -12, 7, yellow, width=4)                   # headlight
    s.shine("M30 -50 C70 -52 110 -46 140 -38 C110 -42 70 -46 30 -44 Z", 0.6)
    v.add("nose", s, BEHIND, "part")
    # spoiler: the rear wing on its post
    s = Svg((-194, -120, -108, -4))
    s.rect(-160, -86, 16, 80, 6, "#c8303f")
    s.path("M-188 -112 C-160 -118 -130 -116 -114 -108 L-118 -88 C-140 -94 -166 -94 -188 -90 Z", yellow)
    s.shine("M-182 -108 C-160 -112 -138 -111 -122 -105 L-124 -100 C-142 -104 -162 -104 -182 -102 Z", 0.6)
    v.add("spoiler", s, BEHIND, "part")
    # cockpit: the body side in front of the driver, with a star badge
    s = Svg((-136, -74, 70, 8))
    s.path("M-128 -22 C-128 -52 -110 -66 -84 -66 L-70 -66 C-60 -50 -40 -42 -16 -44 L30 -50 "
           "C50 -52 62 -40 62 -22 L62 -4 L-128 -4 Z", red)
    s.path("M-120 -30 L54 -30 L54 -18 L-120 -18 Z", "#ffffff", stroke=False)
    s.circle(-90, -34, 17, "#ffffff", width=5)
    s.path(star(-90, -34, 12, 5), yellow, width=3)
    s.shine("M-118 -40 C-116 -54 -102 -60 -86 -60 L-80 -56 C-96 -54 -108 -48 -110 -40 Z", 0.6)
    v.add("cockpit", s, FRONT, "part")
    v.wheels(wheel(yellow), "wheel", ("wheelBack", -1.1, 0), ("wheelFront", 1.1, 0))
    v.seat = [-0.32, 0.62]
    return v.save()


def chassis(s, x0, x1, colour, seat_x, seat_top, wheel_xs=(-110, 110), y=-28, h=36):
    """Chassis rail with the seat back and the steering wheel (shared by the frames)."""
    s.rect(seat_x - 34, seat_top, 28, y - seat_top + 8, 12, "#3d8bff")          # seat back
    s.line(seat_x + 38, seat_top + 30, seat_x + 24, y + 4, width=8)              # steering column
    s.ellipse(seat_x + 40, seat_top + 26, 7, 15, "#4a4458", width=5)
    s.rect(x0, y, x1 - x0, h, h / 2, colour)
    s.shine(rr(x0 + 12, y + 4, x1 - x0 - 24, 8, 4), 0.35)
    for wx in wheel_xs:
        s.rect(wx - 12, -10, 24, 20, 8, "#8a8fa3")


def siren(box, cx, cy, left="#ff3b4b", right="#3d8bff", w=40):
    s = Svg(box)
    s.rect(cx - w / 2 - 4, cy + 6, w + 8, 10, 4, "#4a4458", width=4)
    s.path(f"M{cx - w / 2} {cy + 8} C{cx - w / 2} {cy - 14} {cx} {cy - 16} {cx} {cy - 16} L{cx} {cy + 8} Z", left, width=5)
    s.path(f"M{cx} {cy - 16} C{cx} {cy - 16} {cx + w / 2} {cy - 14} {cx + w / 2} {cy + 8} L{cx} {cy + 8} Z", right, width=5)
    s.shine(f"M{cx - w / 2 + 6} {cy + 2} C{cx - w / 2 + 6} {cy - 8} {cx - 6} {cy - 11} {cx - 4} {cy - 10} "
            f"L{cx - 4} {cy - 4} C{cx - 10} {cy - 4} {cx - w / 2 + 10} {cy} {cx - w / 2 + 10} {cy + 2} Z", 0.7)
    return s


# ---------------------------------------------------------------- tractor and trailer
def doublecar():
    v = Vehicle("doublecar", 1, "truck_start", bodies=2)
    red, yellow = "#ff5a3d", "#ffc93f"
    # tractor frame (body 0): chassis from the hitch to the front axle, seat over the big wheel
    s = Svg((-26, -132, 186, 20))
    s.rect(0, -120, 26, 66, 10, "#3d8bff")                                     # seat back
    s.rect(-2, -62, 60, 12, 6, "#3d8bff")                                      # seat
    s.line(82, -96, 96, -40, width=8)
    s.ellipse(80, -100, 7, 15, "#4a4458", width=5)
    s.rect(-10, -42, 190, 34, 17, "#c8303f")
    s.shine(rr(2, -38, 166, 8, 4), 0.35)
    s.rect(-22, -30, 22, 12, 6, "#8a8fa3")                                     # hitch hook
    v.add("tractorFrame", s, FRAME, "frame", body=0)
    # cabin: an open cab with roof, posts and the mudguard over the big wheel
    s = Svg((-30, -192, 112, 4))
    arch = ("M-22 -5 A62 62 0 0 1 102 -5 L90 -5 A50 50 0 0 0 -10 -5 Z")
    s.path(arch, red)
    s.rect(-6, -176, 12, 120, 6, "#e8eef7")
    s.rect(82, -176, 12, 112, 6, "#e8eef7")
    s.rect(-22, -188, 126, 22, 11, red)
    s.shine(rr(-12, -184, 100, 6, 3), 0.6)
    v.add("cabin", s, FRONT, "part", body=0)
    # hood: the engine with its grille and chimney
    s = Svg((84, -150, 196, -20))
    s.rect(124, -146, 14, 60, 6, "#8a8fa3")                                     # chimney
    s.rect(118, -150, 26, 10, 5, "#4a4458", width=4)
    s.path("M88 -94 L170 -94 C184 -94 190 -84 190 -70 L190 -28 L88 -28 Z", red)
    for y in (-80, -66, -52):
        s.rect(168, y, 18, 7, 3, "#ffd23f", width=3)                           # grille
    s.circle(110, -62, 10, "#ffffff", width=4)
    s.shine("M96 -88 L162 -88 C170 -88 174 -84 176 -80 L96 -80 Z", 0.6)
    v.add("hood", s, BEHIND, "part", body=0)
    # trailer frame (body 1) with its drawbar
    s = Svg((-190, -52, -10, 14))
    s.path("M-60 -30 L-16 -28 L-16 -20 L-60 -18 Z", "#8a8fa3")
    s.circle(-18, -24, 7, "#4a4458", width=4)
    s.rect(-182, -44, 128, 30, 15, "#c8303f")
    s.shine(rr(-170, -40, 104, 7, 3), 0.35)
    v.add("trailerFrame", s, FRAME, "frame", body=1)
    # wagon: a yellow plank box with a load of round hay bales
    s = Svg((-190, -142, -48, -30))
    s.circle(-150, -100, 30, "#ffe07a")
    s.path("M-170 -112 C-160 -120 -140 -120 -130 -110 M-172 -96 C-160 -104 -140 -104 -126 -94", "none", width=3)
    s.circle(-96, -100, 30, "#ffe07a")
    s.path("M-116 -112 C-106 -120 -86 -120 -76 -110 M-118 -96 C-106 -104 -86 -104 -72 -94", "none", width=3)
    s.path(rr(-184, -94, 130, 58, 12), yellow)
    for y in (-76, -58):
        s.line(-176, y, -62, y, width=3)
    s.shine(rr(-176, -90, 114, 7, 3), 0.6)
    v.add("wagon", s, BEHIND, "part", body=1)
    v.wheels(wheel("#ffd23f", r=50), "wheelBig", ("wheelBig", 0.4, 0.05), body=0)
    v.wheels(wheel("#ffd23f", r=32), "wheelSmall", ("wheelFront", 1.5, 0.13), body=0)
    v.add("wheelTrailerBack", None, WHEEL, "wheel", sprite="wheelSmall", position=[-1.5, 0.13], body=1)
    v.add("wheelTrailerFront", None, WHEEL, "wheel", sprite="wheelSmall", position=[-0.86, 0.13], body=1)
    v.seat = [0.18, 0.98]
    v.extra["hitch"] = [-0.18, 0.24]
    return v.save()


# ---------------------------------------------------------------- green digger
def greendiggercar():
    v = Vehicle("greendiggercar", 2, "factory_press")
    green, dark, yellow = "#3fcf5a", "#23a04a", "#ffd23f"
    s = Svg((-182, -110, 140, 22))
    s.rect(-176, -86, 60, 60, 16, dark)                                          # counterweight
    s.rect(-174, -106, 10, 24, 4, "#8a8fa3", width=4)                            # exhaust
    chassis(s, -176, 134, dark, -30, -104)
    v.add("frame", s, FRAME, "frame")
    # arm: boom and stick, with a yellow ram
    s = Svg((20, -168, 170, -40))
    s.path("M30 -60 L100 -150 C108 -160 124 -158 128 -146 L150 -70 L134 -64 L112 -134 L48 -52 Z", green)
    s.line(56, -92, 96, -126, width=14)
    s.line(56, -92, 96, -126, width=8, colour=yellow)
    s.circle(116, -142, 7, "#ffffff", width=4)
    s.circle(142, -68, 7, "#ffffff", width=4)
    s.shine("M44 -66 L104 -144 L110 -140 L52 -62 Z", 0.45)
    v.add("arm", s, 13, "part")
    # bucket: a yellow scoop with teeth, hanging from the stick
    s = Svg((110, -84, 192, -2))
    s.path("M130 -76 C150 -80 176 -72 184 -52 L186 -12 L176 -20 L170 -8 L160 -18 L152 -6 L144 -16 "
           "C124 -30 118 -60 130 -76 Z", yellow)
    s.circle(142, -68, 7, "#ffffff", width=4)
    s.shine("M134 -66 C150 -70 168 -64 174 -52 L168 -50 C160 -60 146 -62 136 -60 Z", 0.6)
    v.add("bucket", s, 13, "part")
    # cabin: a tall cab with a big window and a dark green roof
    s = Svg((-112, -190, 56, -18))
    s.path(hole_path((-104, -176, 150, 150, 20), (-86, -156, 110, 72, 14)), green, extra='fill-rule="evenodd"')
    s.glass(-86, -156, 110, 72, 14)
    s.rect(-110, -184, 162, 20, 10, dark)
    s.rect(-90, -66, 40, 10, 5, "#ffffff", width=3)                              # door handle
    s.shine(rr(-98, -180, 120, 6, 3), 0.5)
    v.add("cabin", s, FRONT, "part")
    v.add("beacon", siren((-62, -208, -18, -180), -40, -194, "#ff9a1f", "#ffd23f", 30), DECOR, "decor")
    v.wheels(wheel(yellow), "wheel", ("wheelBack", -1.1, 0), ("wheelFront", 1.1, 0))
    v.seat = [-0.38, 0.72]
    return v.save()


# ---------------------------------------------------------------- ambulance
def ambulance():
    v = Vehicle("ambulance", 3, "cartoon_auto1")
    white, red = "#f4f8ff", "#ff4b5a"
    s = Svg((-180, -118, 180, 22))
    chassis(s, -174, 174, "#c8303f", 60, -112)
    v.add("frame", s, FRAME, "frame")
    s = Svg((-184, -166, 36, -16))
    s.path(rr(-178, -160, 206, 136, 20), white)
    s.rect(-178, -70, 206, 16, 0, red, stroke=False)
    s.path(rr(-178, -160, 206, 136, 20), "none")
    s.circle(-76, -112, 30, "#ffffff", width=5)
    s.path(cross(-76, -112, 20, 14), red, width=4)
    s.line(-150, -148, -150, -34, width=3)
    s.rect(-178, -52, 12, 18, 5, "#ffd23f", width=3)                               # rear light
    s.shine(rr(-166, -154, 180, 8, 4), 0.8)
    v.add("box", s, BEHIND, "part")
    s = Svg((10, -142, 186, -16))
    cab = "M30 -136 L98 -136 C110 -136 116 -130 122 -120 L146 -84 L168 -80 C178 -78 180 -70 180 -60 L180 -22 L20 -22 L20 -126 C20 -132 24 -136 30 -136 Z"
    win = "M40 -120 L96 -120 L122 -84 L40 -84 Z"
    s.path(cab + " " + win, white, extra='fill-rule="evenodd"')
    s.path("M40 -120 L96 -120 L122 -84 L40 -84 Z", "#bfe9ff", width=4, extra='fill-opacity="0.28"')
    s.shine("M84 -118 L94 -118 L76 -86 L66 -86 Z", 0.35)
    s.rect(20, -70, 160, 16, 0, red, stroke=False)
    s.path(cab, "none")
    s.circle(150, -40, 12, "#ffffff", width=4)
    s.path(cross(150, -40, 8, 6), red, stroke=False)
    v.add("cabin", s, FRONT, "part")
    s = Svg((150, -82, 196, -12))
    s.rect(168, -76, 22, 18, 8, "#ffd23f", width=4)                                # headlight
    s.rect(158, -36, 34, 18, 9, "#8a97ab")
    s.shine(rr(164, -34, 22, 5, 2), 0.7)
    v.add("bumper", s, 19, "part")
    v.add("siren", siren((34, -166, 94, -128), 64, -146), DECOR, "decor")
    v.wheels(wheel("#ff4b5a"), "wheel", ("wheelBack", -1.1, 0), ("wheelFront", 1.1, 0))
    v.seat = [0.66, 0.56]
    return v.save()


# ---------------------------------------------------------------- police car
def policecar():
    v = Vehicle("policecar", 4, "car_horn_4")
    blue, white, gold = "#3d7bff", "#f4f8ff", "#ffd23f"
    s = Svg((-180, -110, 180, 22))
    chassis(s, -174, 174, "#2c4fa8", 10, -104)
    v.add("frame", s, FRAME, "frame")
    s = Svg((-186, -84, -30, -14))
    s.path("M-40 -76 L-150 -76 C-170 -76 -180 -66 -180 -50 L-180 -20 L-40 -20 Z", blue)
    s.rect(-182, -66, 14, 14, 5, "#ff4b5a", width=3)
    s.shine("M-150 -70 L-46 -70 L-46 -64 L-164 -64 C-160 -68 -156 -70 -150 -70 Z", 0.55)
    v.add("trunk", s, BEHIND, "part")
    s = Svg((40, -86, 190, -14))
    s.path("M50 -78 L150 -74 C172 -72 184 -62 184 -48 L184 -20 L50 -20 Z", blue)
    s.rect(166, -64, 16, 12, 5, gold, width=3)
    s.rect(150, -34, 36, 14, 7, "#8a97ab", width=4)
    s.shine("M56 -72 L148 -68 C160 -67 168 -64 172 -60 L56 -64 Z", 0.55)
    v.add("hood", s, BEHIND, "part")
    s = Svg((-76, -146, 96, -14))
    cab = "M-40 -140 L30 -140 C42 -140 50 -134 58 -124 L86 -82 L86 -20 L-70 -20 L-70 -84 L-56 -126 C-52 -136 -48 -140 -40 -140 Z"
    w1 = "M-40 -124 L-8 -124 L-8 -84 L-54 -84 Z"
    w2 = "M2 -124 L30 -124 L60 -84 L2 -84 Z"
    s.path(cab + " " + w1 + " " + w2, white, extra='fill-rule="evenodd"')
    for w in (w1, w2):
        s.path(w, "#bfe9ff", width=4, extra='fill-opacity="0.28"')
    s.rect(-70, -60, 156, 14, 0, blue, stroke=False)
    s.path(cab, "none")
    s.path(star(-30, -40, 13, 6), gold, width=4)
    s.shine("M-36 -134 L26 -134 C34 -134 40 -130 44 -126 L-38 -126 Z", 0.7)
    v.add("cabin", s, FRONT, "part")
    v.add("siren", siren((-30, -172, 30, -134), 0, -152, w=46), DECOR, "decor")
    v.wheels(wheel("#e8eef7"), "wheel", ("wheelBack", -1.1, 0), ("wheelFront", 1.1, 0))
    v.seat = [0.22, 0.54]
    return v.save()


# ---------------------------------------------------------------- fire truck
def firetruck():
    v = Vehicle("firetruck", 5, "truck_start")
    red, yellow = "#ff3b3b", "#ffd23f"
    s = Svg((-180, -124, 180, 22))
    chassis(s, -174, 174, "#a8283a", 90, -118)
    v.add("frame", s, FRAME, "frame")
    s = Svg((-184, -124, 74, -16))
    s.path(rr(-178, -118, 246, 96, 16), red)
    for x in (-166, -116, -66):
        s.rect(x, -104, 42, 54, 8, yellow, width=4)
        s.rect(x + 14, -80, 14, 5, 2, INK, stroke=False)
    s.rect(-178, -44, 246, 10, 0, "#e8eef7", stroke=False)
    s.path(rr(-178, -118, 246, 96, 16), "none")
    s.rect(-16, -104, 70, 54, 8, "#e8eef7", width=4)                                # hose reel
    s.circle(19, -77, 18, "#ffd23f", width=4)
    s.circle(19, -77, 7, red, width=3)
    s.shine(rr(-168, -114, 226, 6, 3), 0.6)
    v.add("tank", s, BEHIND, "part")
    s = Svg((50, -150, 188, -16))
    cab = "M66 -144 L140 -144 C152 -144 158 -138 162 -128 L176 -86 C180 -76 182 -70 182 -60 L182 -22 L56 -22 L56 -134 C56 -140 60 -144 66 -144 Z"
    win = "M74 -130 L138 -130 L156 -86 L74 -86 Z"
    s.path(cab + " " + win, red, extra='fill-rule="evenodd"')
    s.path(win, "#bfe9ff", width=4, extra='fill-opacity="0.28"')
    s.shine("M124 -128 L134 -128 L114 -88 L104 -88 Z", 0.35)
    s.rect(56, -44, 126, 10, 0, "#e8eef7", stroke=False)
    s.path(cab, "none")
    s.rect(166, -72, 16, 14, 5, yellow, width=3)
    s.rect(150, -34, 38, 14, 7, "#8a97ab", width=4)
    v.add("cabin", s, FRONT, "part")
    s = Svg((-186, -170, 140, -110))
    s.rect(-128, -146, 14, 34, 5, "#8a97ab", width=4)                              # turntable post
    s.rect(-180, -164, 314, 10, 5, "#e8eef7", width=5)
    s.rect(-180, -142, 314, 10, 5, "#e8eef7", width=5)
    for i in range(11):
        x = -168 + i * 29
        s.rect(x, -156, 7, 16, 3, yellow, width=3)
    s.shine(rr(-174, -162, 302, 3, 1.5), 0.8)
    v.add("ladder", s, 19, "part")
    v.add("siren", siren((140, -172, 186, -140), 163, -156, w=34), DECOR, "decor")
    v.wheels(wheel("#e8eef7"), "wheel", ("wheelBack", -1.1, 0), ("wheelFront", 1.1, 0))
    v.seat = [1.08, 0.6]
    return v.save()


VEHICLES = [racer, doublecar, greendiggercar, ambulance, policecar, firetruck]

if __name__ == "__main__":
    only = sys.argv[1:]
    docs = [f() for f in VEHICLES if not only or f.__name__ in only]
    drivers.generate(SPRITES)
    # a scene for the throw-away viewer: each vehicle with the racer driver seated
    cells = []
    for d in docs:
        ps = [{"sprite": p["sprite"], "x": p["position"][0], "y": p["position"][1], "order": p["order"]}
              for p in d["pieces"]]
        ps += drivers.seated("racerman", d["seat"])
        cells.append({"pieces": ps})
    with open("/tmp/artview/scene.json", "w") as f:
        json.dump(cells, f)
    with open("/tmp/artview/drivers.json", "w") as f:
        json.dump([{"pieces": drivers.seated(n, [0, 0.2])} for n in drivers.NAMES], f)
