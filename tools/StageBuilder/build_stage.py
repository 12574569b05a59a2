#!/usr/bin/env python3
"""Writes the vehicle stage scene (assets/Scenes/start.scene.json) and its fireworks templates from the
vehicle layout files and the driver pictures. Run from the repository root, then run the bundle packer."""
import json
import os
import re

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
ASSETS = os.path.join(ROOT, "assets")

# Ids 0 to 17 each have a slot; the row has two tiers of nine columns.
CAR_SLOTS = 18
COLUMNS = CAR_SLOTS // 2
FIRST_COLUMN_X = -26.0
COLUMN_STEP = 3.9
GROUND_Y = -3.2
SHELF_TOP_Y = 0.62
ROW_FIT = (3.3, 2.0, 0.9)        # width, height, largest scale of a vehicle in the row
SHOW_FIT = (4.8, 2.6, 1.2)       # the same for the driver area
DRIVER_AREA_X = 25.0
PODIUM_TOP_Y = -3.0
HOME_X = 10.0
CAMERA_START_X = -19             # the row opens at its left soft bound
DRIVERS = ["racerman", "fireman", "ninja", "police", "indians", "robot", "knight", "racerwoman"]
DRIVER_SPOTS = [17.4, 18.8, 20.2, 21.6, 28.4, 29.8, 31.2, 32.6]
DRIVER_SCALE = 1.2
UI_LAYER = 5


def sprite_size(path):
    """Size in world units of an SVG at 100 pixels per unit."""
    with open(os.path.join(ASSETS, path + ".svg"), encoding="utf-8") as f:
        head = f.read(2000)
    w = re.search(r'\bwidth="([\d.]+)', head)
    h = re.search(r'\bheight="([\d.]+)', head)
    if w and h:
        return float(w.group(1)) / 100, float(h.group(1)) / 100
    box = re.search(r'viewBox="[\d.\-]+ [\d.\-]+ ([\d.]+) ([\d.]+)"', head)
    return float(box.group(1)) / 100, float(box.group(2)) / 100


def r(v):
    return round(v, 3)


def obj(name, position=(0, 0, 0), components=None, children=None, **extra):
    o = {"name": name}
    o.update(extra)
    o["position"] = [r(position[0]), r(position[1]), r(position[2] if len(position) > 2 else 0)]
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def sprite(name, path, position, order, scale=None, color=None):
    c = {"$type": "SpriteRenderer", "sprite": path, "sortingOrder": order}
    if color:
        c["color"] = color
    o = obj(name, position, [c])
    if scale:
        o["scale"] = [r(scale[0]), r(scale[1]), 1]
    return o


def load_vehicles():
    folder = os.path.join(ASSETS, "Resources", "Jsons", "Vehicles")
    if not os.path.isdir(folder):
        return []
    vehicles = []
    for file in sorted(os.listdir(folder)):
        if file.endswith(".json"):
            with open(os.path.join(folder, file), encoding="utf-8") as f:
                vehicles.append(json.load(f))
    return sorted(vehicles, key=lambda v: v["id"])


def bounds(vehicle):
    xs, ys = [], []
    for p in vehicle["pieces"]:
        w, h = sprite_size(p["sprite"])
        x, y = p["position"]
        xs += [x - w / 2, x + w / 2]
        ys += [y - h / 2, y + h / 2]
    return min(xs), min(ys), max(xs), max(ys)


def fit(vehicle, limits):
    x0, y0, x1, y1 = bounds(vehicle)
    width, height, largest = limits
    return min(largest, width / (x1 - x0), height / (y1 - y0)), (x0, y0, x1, y1)


def pieces(vehicle):
    return [sprite(p["name"], p["sprite"], p["position"], p["order"]) for p in vehicle["pieces"]]


def row_vehicle(vehicle):
    key, vid = vehicle["key"], vehicle["id"]
    scale, (x0, y0, x1, y1) = fit(vehicle, ROW_FIT)
    column, upper = vid // 2, vid % 2 == 1
    floor = SHELF_TOP_Y if upper else GROUND_Y
    x = FIRST_COLUMN_X + column * COLUMN_STEP - (x0 + x1) / 2 * scale
    y = floor - y0 * scale
    o = obj(key, (x, y, 0), [
        {"$type": "BoxCollider2D", "size": [r(x1 - x0), r(y1 - y0)], "offset": [r((x0 + x1) / 2), r((y0 + y1) / 2)]},
        {"$type": "UIDragObject", "$id": key + "-drag", "$enabled": False, "dragMovement": [0, 0, 0]},
        {"$type": "CarDrag", "SoundName": vehicle["pickSound"], "DragWidget": {"$ref": key + "-drag"}},
        {"$type": "CarColorTranslate", "id": vid},
        {"$type": "TweenScale", "$enabled": False, "from": [r(scale)] * 2 + [1], "to": [r(scale * 1.18)] * 2 + [1],
         "duration": 0.3, "method": "OutBack"},
    ], pieces(vehicle), tag="Car")
    o["$id"] = "car-" + key
    o["scale"] = [r(scale), r(scale), 1]
    return o


def show_vehicle(vehicle):
    key = vehicle["key"]
    scale, (x0, y0, x1, y1) = fit(vehicle, SHOW_FIT)
    x = DRIVER_AREA_X - (x0 + x1) / 2 * scale
    y = PODIUM_TOP_Y - y0 * scale
    seat = vehicle["seat"]
    children = pieces(vehicle) + [obj("Point", (seat[0], seat[1], 0))]
    o = obj(key, (x, y, 0), None, children, active=False)
    o["$id"] = "show-" + key
    o["scale"] = [r(scale), r(scale), 1]
    return o


def slots(vehicles):
    taken = {v["id"] for v in vehicles}
    out = []
    for vid in range(CAR_SLOTS):
        column, upper = vid // 2, vid % 2 == 1
        x = FIRST_COLUMN_X + column * COLUMN_STEP
        stand = (sprite("Shelf%d" % vid, "Sprites/Stage/shelf", (x, SHELF_TOP_Y - 1.86, 2), -20) if upper
                 else sprite("Pad%d" % vid, "Sprites/Stage/pad", (x, GROUND_Y + 0.02, 1), 1))
        out.append(stand)
        if vid not in taken:
            floor = SHELF_TOP_Y if upper else GROUND_Y
            out.append(sprite("Soon%d" % vid, "Sprites/Stage/soon", (x, floor + 1.15, 1), 2))
    return out


def driver(name, x):
    folder = "Sprites/Drivers/" + name
    def part(suffix, position, order):
        path = folder + suffix
        c = {"$type": "SpriteRenderer", "sortingOrder": order}
        if os.path.exists(os.path.join(ASSETS, path + ".svg")):
            c["sprite"] = path
        o = obj(suffix, position, [c])
        o["$id"] = name + "-" + suffix
        return o
    # The body's centre is the driver's origin; a driver reaches 0.30 below it.
    o = obj(name, (x, GROUND_Y + 0.3 * DRIVER_SCALE, 0), [
        {"$type": "BoxCollider2D", "size": [0.8, 1.1], "offset": [0, 0.22]},
        {"$type": "TweenScale", "$enabled": False, "from": [DRIVER_SCALE, DRIVER_SCALE, 1],
         "to": [DRIVER_SCALE * 1.2, DRIVER_SCALE * 1.2, 1], "duration": 0.15, "method": "OutQuad"},
        {"$type": "ClickPlayer", "HeadSprite": {"$ref": name + "-head"}, "BodySprite": {"$ref": name + "-body"}},
    ], [part("body", (0, 0, 0), 5), part("head", (0.04, 0.46, 0), 6), part("arm", (-0.02, 0.14, 0), 17)], tag="Player")
    o["scale"] = [DRIVER_SCALE, DRIVER_SCALE, 1]
    return o


def backdrop():
    out = []
    for i, x in enumerate(range(-45, 46, 10)):
        out.append(sprite("Ground%d" % i, "Sprites/Stage/ground", (x, GROUND_Y - 1.2, 5), -40, (1.01, 1)))
    for i, x in enumerate(range(-44, 46, 12)):
        out.append(sprite("Hills%d" % i, "Sprites/Stage/hills", (x, GROUND_Y + 1.6, 20), -80))
    clouds = [(-33, 3.6, 1.0), (-25, 4.1, 0.7), (-17, 3.3, 1.2), (-8, 4.0, 0.8), (1, 3.5, 1.0), (10, 4.2, 0.7),
              (18, 3.6, 1.1), (27, 4.1, 0.8), (34, 3.4, 1.0)]
    for i, (x, y, s) in enumerate(clouds):
        out.append(sprite("Cloud%d" % i, "Sprites/Stage/cloud", (x, y, 18), -70, (s, s)))
    trees = [(-31.5, 0.9), (14.6, 1.1), (16.4, 0.8), (34.6, 1.0), (37.5, 0.8)]
    for i, (x, s) in enumerate(trees):
        out.append(sprite("Tree%d" % i, "Sprites/Stage/tree", (x, GROUND_Y + 1.8 * s, 4), -30, (s, s)))
    out.append(sprite("StartArch", "Sprites/Stage/arch", (-30.6, GROUND_Y + 2.1, 3), -25))
    return out


def ui(back_id, go_id):
    def button(name, sprite_name, size, position, tweens, anchor, active=False):
        b = obj(name, position, [
            {"$type": "UISprite", "atlas": "Sprites/Stage/stage", "spriteName": sprite_name, "width": size, "height": size, "depth": 10},
            {"$type": "BoxCollider2D", "size": [size, size]},
        ] + tweens, tag=name, layer=UI_LAYER, active=active)
        b["$id"] = back_id if name == "BackButton" else go_id
        return obj("Anchor" + anchor, (0, 0, 0), [{"$type": "UIAnchor", "side": anchor}], [b], layer=UI_LAYER)
    back = button("BackButton", "back", 150, (110, -100, 0), [
        {"$type": "TweenScale", "$enabled": False, "from": [1, 1, 1], "to": [1.25, 1.25, 1], "duration": 0.2, "method": "OutQuad"}], "TopLeft")
    go = button("GoButton", "go", 190, (-145, -130, 0), [
        {"$type": "TweenAlpha", "$enabled": False, "from": 0, "to": 1, "duration": 0.3},
        {"$type": "TweenScale", "$enabled": False, "from": [0.4, 0.4, 1], "to": [1, 1, 1], "duration": 0.45, "method": "OutBack"}], "TopRight")
    camera = obj("Camera", (0, 0, -100), [
        {"$type": "Camera", "clearFlags": "Nothing", "depth": 10, "cullingMask": 1 << UI_LAYER},
        {"$type": "UICamera"}], layer=UI_LAYER)
    return obj("UI Root", (0, 1000, 0), [{"$type": "UIRoot"}], [camera, back, go], layer=UI_LAYER)


def scene(vehicles):
    row = [row_vehicle(v) for v in vehicles]
    shows = [show_vehicle(v) for v in vehicles]
    objects = [
        obj("FingerGestures", (0, 0, 0), [{"$type": "FingerGestures"}]),
        obj("Main Camera", (CAMERA_START_X, 0, -10), [
            {"$type": "Camera", "orthographicSize": 5, "backgroundColor": [0.62, 0.85, 1, 1], "cullingMask": ~(1 << UI_LAYER)},
            {"$type": "DragRecognizer"},
            {"$type": "CameraDrag", "BackButton": {"$ref": "back"}, "GoButton": {"$ref": "go"}},
        ], [sprite("Sky", "Sprites/Stage/sky", (0, 0, 40), -100, (1.35, 1.35))], tag="MainCamera"),
        obj("CameraTroller", (0, 0, 10), [
            {"$type": "BoxCollider2D", "size": [90, 14]},
            {"$type": "FingerDownDetector"},
            {"$type": "DragRecognizer"},
            {"$type": "CameraController", "HomeGamObject": {"$ref": "home"}, "GoButton": {"$ref": "go"},
             "BackButton": {"$ref": "back"}, "ShowCarObject": {"$ref": "carshow"}, "StartObject": {"$ref": "start"}},
        ]),
        obj("MS_Start", (0, 0, 0), [
            {"$type": "MS_Start", "$id": "start", "SelectCarGameobjects": [{"$ref": "car-" + v["key"]} for v in vehicles]},
        ], [obj("Backdrop", (0, 0, 0), None, backdrop()), obj("Row", (0, 0, 0), None, slots(vehicles) + row)]),
        dict(obj("Home", (HOME_X, GROUND_Y + 2.78, 3), [
            {"$type": "SpriteRenderer", "sprite": "Sprites/Stage/home", "sortingOrder": -10},
            {"$type": "HomeShow"}]), **{"$id": "home"}),
        obj("DriverArea", (0, 0, 0), None, [
            sprite("Podium", "Sprites/Stage/podium", (DRIVER_AREA_X, PODIUM_TOP_Y - 0.35, 2), 1),
            dict(obj("CarShow", (0, 0, 0), [{"$type": "CarShow", "CarS": [{"$ref": "show-" + v["key"]} for v in vehicles]}], shows),
                 **{"$id": "carshow"}),
        ] + [sprite("Spot%d" % i, "Sprites/Stage/spot", (x, GROUND_Y + 0.02, 1), 1) for i, x in enumerate(DRIVER_SPOTS)]
          + [driver(n, x) for n, x in zip(DRIVERS, DRIVER_SPOTS)]),
        ui("back", "go"),
    ]
    return {"name": "start", "objects": objects}



def fireworks(name, colours):
    bursts = []
    for i, (start, end, x, y) in enumerate(colours):
        bursts.append(obj("Burst%d" % i, (x, y, -1), [{
            "$type": "ParticleSystem", "loop": False, "duration": 0.2, "emissionRate": 260, "startLifetime": 1.0,
            "startSpeed": 3.5, "startSize": 0.4, "startColor": start, "endColor": end, "gravityModifier": 0.15,
            "spreadAngle": 180, "maxParticles": 80, "sprite": "Sprites/Stage/spark", "sortingOrder": 30}]))
    return obj(name, (0, 0, 0), None, bursts)


def write(path, document):
    with open(os.path.join(ASSETS, path), "w", encoding="utf-8", newline="\n") as f:
        json.dump(document, f, indent=1)
        f.write("\n")


def main():
    vehicles = load_vehicles()
    write("Scenes/start.scene.json", scene(vehicles))
    os.makedirs(os.path.join(ASSETS, "Resources", "Prefabs"), exist_ok=True)
    write("Resources/Prefabs/carcompletepar.object.json", fireworks("carcompletepar", [
        ([1, 0.3, 0.3, 1], [1, 0.85, 0.2, 0], -0.8, 1.6), ([0.3, 1, 0.4, 1], [0.2, 0.6, 1, 0], 0.9, 2.0),
        ([1, 0.5, 1, 1], [1, 1, 0.4, 0], 0, 2.4)]))
    write("Resources/Prefabs/carcompleteparcold.object.json", fireworks("carcompleteparcold", [
        ([0.6, 0.9, 1, 1], [0.2, 0.4, 1, 0], -0.8, 1.6), ([1, 1, 1, 1], [0.5, 0.9, 1, 0], 0.9, 2.0),
        ([0.4, 1, 1, 1], [0.7, 0.6, 1, 0], 0, 2.4)]))
    print("stage: %d vehicles, %d drivers" % (len(vehicles), len(DRIVERS)))


if __name__ == "__main__":
    main()
