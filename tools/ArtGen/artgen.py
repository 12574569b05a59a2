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
            f.write(json.dumps(doc, indent=2) + "\n")
        return doc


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
    v.seat = [-0.32, 0.56]
    return v.save()


VEHICLES = [racer]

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
