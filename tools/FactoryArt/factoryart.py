#!/usr/bin/env python3
"""Writes the factory (assembly) and level-picker pictures as SVG under assets/Sprites/Factory and
assets/Sprites/Picker, drawn at 100 pixels per world unit. Run from the repository root."""
import math
import os

INK = "#3B2B5A"
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "Sprites")


def svg(w, h, body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<defs>{defs}</defs>\n{body}\n</svg>\n')


def grad(gid, top, bottom, horizontal=False):
    x2, y2 = ("1", "0") if horizontal else ("0", "1")
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="{x2}" y2="{y2}">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def star(cx, cy, outer, inner, points, fill, extra=""):
    pts = []
    for i in range(points * 2):
        r = outer if i % 2 == 0 else inner
        a = math.pi * i / points - math.pi / 2
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{fill}" {extra}/>'


def gear(cx, cy, r, teeth, fill, hole):
    pts = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4)
        rr = r if (i % 4) in (0, 1) else r * 0.82
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return (f'<polygon points="{" ".join(pts)}" fill="{fill}" stroke="#00000022" stroke-width="4" stroke-linejoin="round"/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r * 0.35:.1f}" fill="{hole}"/>')


def write(folder, name, text):
    path = os.path.join(ROOT, folder, name + ".svg")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)


def factory_wall():
    w, h = 2600, 1000
    defs = grad("wall", "#7fd3e6", "#4fb0cf") + grad("sky", "#bff0ff", "#e8fbff") + grad("beam", "#ffb347", "#f08a24")
    body = [f'<rect width="{w}" height="{h}" fill="url(#wall)"/>']
    # brick band low on the wall
    body.append(f'<rect y="560" width="{w}" height="440" fill="#3f9dbd"/>')
    for row in range(6):
        y = 560 + row * 42
        off = 0 if row % 2 == 0 else 60
        for x in range(-60 + off, w, 120):
            body.append(f'<rect x="{x + 4}" y="{y + 4}" width="112" height="34" rx="8" fill="#47a8c8"/>')
    # big round-topped windows with sky and clouds
    for i, x in enumerate(range(130, w - 200, 420)):
        body.append(f'<path d="M{x},420 V190 a150,150 0 0 1 300,0 V420 Z" fill="#2d7f9d"/>')
        body.append(f'<path d="M{x + 18},404 V192 a132,132 0 0 1 264,0 V404 Z" fill="url(#sky)"/>')
        cx = x + 90 + (i % 3) * 40
        body.append(f'<g fill="#ffffff"><circle cx="{cx}" cy="250" r="34"/><circle cx="{cx + 40}" cy="236" r="44"/><circle cx="{cx + 86}" cy="252" r="30"/><rect x="{cx}" y="250" width="86" height="32" rx="16"/></g>')
        body.append(f'<rect x="{x + 146}" y="60" width="8" height="344" fill="#2d7f9d"/><rect x="{x + 18}" y="290" width="264" height="8" fill="#2d7f9d"/>')
    # roof beam with rivets and hanging lamps
    body.append(f'<rect width="{w}" height="70" fill="url(#beam)"/><rect y="62" width="{w}" height="12" fill="#c96a12"/>')
    for x in range(40, w, 90):
        body.append(f'<circle cx="{x}" cy="34" r="9" fill="#ffd58a"/>')
    for x in range(330, w, 640):
        body.append(f'<rect x="{x - 3}" y="70" width="6" height="70" fill="#2b4a5a"/>'
                    f'<path d="M{x - 60},190 Q{x},110 {x + 60},190 Z" fill="#ff5d73"/>'
                    f'<ellipse cx="{x}" cy="192" rx="30" ry="14" fill="#fff6b0"/>')
    # friendly gears and a pipe
    body.append(gear(2440, 470, 90, 10, "#ffd23f", "#3f9dbd"))
    body.append(gear(2330, 560, 58, 8, "#ff8c42", "#3f9dbd"))
    body.append(gear(120, 500, 70, 9, "#ffd23f", "#3f9dbd"))
    body.append(f'<path d="M0,470 H{w}" stroke="#2b4a5a" stroke-width="30" opacity="0.25"/>')
    return svg(w, h, "\n".join(body), defs)


def factory_floor():
    w, h = 2600, 240
    defs = grad("floor", "#9aa7b8", "#6f7c8f")
    body = [f'<rect y="24" width="{w}" height="{h - 24}" fill="url(#floor)"/>']
    body.append(f'<rect width="{w}" height="28" fill="#ffd23f"/>')
    for x in range(-40, w, 80):
        body.append(f'<polygon points="{x},0 {x + 40},0 {x + 12},28 {x - 28},28" fill="#2b2d42"/>')
    for x in range(60, w, 260):
        body.append(f'<rect x="{x}" y="90" width="150" height="16" rx="8" fill="#ffffff" opacity="0.18"/>')
    return svg(w, h, "\n".join(body), defs)


def conveyor():
    w, h = 1000, 200
    defs = grad("belt", "#4a4e69", "#22223b") + grad("frame", "#ff8c42", "#e4572e")
    body = [f'<rect x="60" y="80" width="26" height="{h - 80}" fill="#2b4a5a"/><rect x="{w - 86}" y="80" width="26" height="{h - 80}" fill="#2b4a5a"/>',
            f'<rect x="470" y="80" width="26" height="{h - 80}" fill="#2b4a5a"/>',
            f'<rect x="4" y="4" width="{w - 8}" height="66" rx="33" fill="url(#belt)" stroke="{INK}" stroke-width="8"/>']
    for x in range(40, w - 20, 60):
        body.append(f'<rect x="{x}" y="6" width="30" height="10" rx="5" fill="#9a8c98"/>')
    for x in range(35, w, 70):
        body.append(f'<circle cx="{x}" cy="40" r="20" fill="#c9ada7"/><circle cx="{x}" cy="40" r="7" fill="#4a4e69"/>')
    body.append(f'<rect x="4" y="50" width="{w - 8}" height="40" rx="20" fill="url(#frame)" stroke="{INK}" stroke-width="8"/>')
    for x in range(30, w, 120):
        body.append(f'<circle cx="{x}" cy="70" r="7" fill="#ffd6a5"/>')
    return svg(w, h, "\n".join(body), defs)


def iron_picket():
    w, h = 120, 260
    defs = grad("post", "#d9e2ec", "#8d99ae", horizontal=True)
    body = [f'<rect x="30" y="30" width="60" height="{h - 30}" fill="url(#post)" stroke="{INK}" stroke-width="6"/>']
    for y in range(60, h, 60):
        body.append(f'<polygon points="30,{y} 90,{y - 26} 90,{y} 30,{y + 26}" fill="#ffd23f"/>')
    body.append(f'<rect x="6" y="3" width="108" height="36" rx="14" fill="#ef476f" stroke="{INK}" stroke-width="6"/><rect x="18" y="10" width="84" height="8" rx="4" fill="#ff9eb5"/>')
    return svg(w, h, "\n".join(body), defs)


def spark():
    w = h = 90
    body = [star(45, 45, 44, 14, 8, "#ffb703"), star(45, 45, 28, 10, 8, "#fff3b0"), '<circle cx="45" cy="45" r="8" fill="#ffffff"/>']
    return svg(w, h, "\n".join(body))


def sparkle():
    w = h = 50
    return svg(w, h, star(25, 25, 24, 6, 4, "#ffffff", 'stroke="#ffd23f" stroke-width="3" stroke-linejoin="round"'))


def flash():
    w = h = 400
    defs = ('<radialGradient id="f"><stop offset="0" stop-color="#ffffff"/><stop offset="0.45" stop-color="#fff3b0" stop-opacity="0.9"/>'
            '<stop offset="1" stop-color="#ffd23f" stop-opacity="0"/></radialGradient>')
    body = ['<circle cx="200" cy="200" r="198" fill="url(#f)"/>', star(200, 200, 190, 60, 12, "#ffffff", 'opacity="0.85"')]
    for i, color in enumerate(["#ff5d73", "#4cc9f0", "#80ed99", "#ffd23f"]):
        a = i * math.pi / 2 + 0.5
        body.append(star(200 + 120 * math.cos(a), 200 + 120 * math.sin(a), 30, 12, 5, color))
    return svg(w, h, "\n".join(body), defs)


def picker_background():
    w, h = 2600, 1000
    defs = grad("sky", "#6ec6ff", "#d4f1ff") + grad("hill", "#7bd389", "#3fa34d") + grad("far", "#a7e8a0", "#6cc46c")
    body = [f'<rect width="{w}" height="{h}" fill="url(#sky)"/>',
            '<circle cx="2250" cy="170" r="95" fill="#ffe66d"/><circle cx="2250" cy="170" r="125" fill="#ffe66d" opacity="0.3"/>']
    for cx, cy, s in [(300, 160, 1.0), (900, 110, 0.8), (1500, 190, 1.1), (1950, 120, 0.7)]:
        body.append(f'<g fill="#ffffff" transform="translate({cx},{cy}) scale({s})"><circle cx="0" cy="0" r="50"/><circle cx="60" cy="-20" r="64"/>'
                    f'<circle cx="125" cy="5" r="46"/><rect x="0" y="0" width="125" height="48" rx="24"/></g>')
    body.append(f'<path d="M0,640 Q320,470 650,600 T1300,580 T1950,600 T{w},560 V{h} H0 Z" fill="url(#far)"/>')
    body.append(f'<path d="M0,760 Q400,620 900,740 T1800,720 T{w},700 V{h} H0 Z" fill="url(#hill)"/>')
    body.append(f'<path d="M0,880 Q650,800 1300,870 T{w},850 V{h} H0 Z" fill="#5a5a6e"/>')
    body.append(f'<path d="M0,918 Q650,838 1300,908 T{w},888" fill="none" stroke="#ffffff" stroke-width="10" stroke-dasharray="60 44"/>')
    for x in range(120, w, 430):
        body.append(f'<rect x="{x + 22}" y="640" width="16" height="90" fill="#8d5524"/><circle cx="{x + 30}" cy="620" r="54" fill="#2d9d4b"/>'
                    f'<circle cx="{x + 4}" cy="646" r="34" fill="#38b25a"/>')
    return svg(w, h, "\n".join(body), defs)


def level_button(name, sky, ground, locked):
    w, h = 300, 300
    defs = grad("b", "#ffd23f", "#ff9f1c") + grad("s" + name, sky, "#ffffff")
    body = ['<rect x="6" y="14" width="288" height="280" rx="56" fill="#00000030"/>',
            f'<rect x="6" y="6" width="288" height="280" rx="56" fill="url(#b)" stroke="{INK}" stroke-width="10"/>',
            f'<rect x="28" y="28" width="244" height="236" rx="40" fill="url(#s{name})" stroke="{INK}" stroke-width="6"/>',
            f'<path d="M28,190 Q90,140 150,180 T272,170 V224 a40,40 0 0 1 -40,40 H68 a40,40 0 0 1 -40,-40 Z" fill="{ground}"/>',
            '<path d="M40,236 Q150,200 262,232" fill="none" stroke="#5a5a6e" stroke-width="18" stroke-linecap="round"/>',
            f'<g stroke="{INK}" stroke-width="6" stroke-linejoin="round"><rect x="112" y="170" width="76" height="30" rx="12" fill="#FF5A5F"/>'
            f'<path d="M126,172 Q134,148 160,148 Q176,148 182,172 Z" fill="#BDEBFF"/>'
            f'<circle cx="128" cy="204" r="13" fill="#3B2B5A"/><circle cx="172" cy="204" r="13" fill="#3B2B5A"/></g>',
            star(90, 92, 30, 13, 5, "#ffffff")]
    if locked:
        body.append('<rect x="6" y="6" width="288" height="280" rx="56" fill="#2b2d42" opacity="0.55"/>'
                    '<path d="M112,150 V124 a38,38 0 0 1 76,0 V150" fill="none" stroke="#e0e1dd" stroke-width="18"/>'
                    '<rect x="96" y="146" width="108" height="86" rx="18" fill="#e0e1dd"/><circle cx="150" cy="186" r="13" fill="#2b2d42"/>')
    return svg(w, h, "\n".join(body), defs)


def home_button(light, face, lip):
    w, h = 260, 262
    defs = (f'<radialGradient id="btn" cx="0.38" cy="0.32" r="0.75"><stop offset="0" stop-color="{light}"/>'
            f'<stop offset="1" stop-color="{face}"/></radialGradient>')
    rim = f'stroke="{INK}" stroke-width="12" stroke-linejoin="round" stroke-linecap="round"'
    body = [f'<circle cx="130" cy="138" r="112" fill="{lip}" {rim}/>',
            f'<circle cx="130" cy="124" r="112" fill="url(#btn)" {rim}/>',
            '<ellipse cx="94" cy="74" rx="46" ry="22" fill="#FFFFFF" opacity="0.5" transform="rotate(-30 94 74)"/>',
            f'<path d="M70,128 L130,72 L190,128 L172,128 L172,180 Q172,188 164,188 L96,188 Q88,188 88,180 L88,128 Z" fill="#FFFFFF" '
            f'stroke="{INK}" stroke-width="10" stroke-linejoin="round"/>',
            f'<rect x="116" y="146" width="28" height="42" rx="8" fill="{face}" stroke="{INK}" stroke-width="8"/>']
    return svg(w, h, "\n".join(body), defs)


def badge(fill):
    w = h = 110
    return svg(w, h, f'<circle cx="55" cy="59" r="50" fill="#00000030"/><circle cx="55" cy="55" r="50" fill="#ffffff"/>'
                     f'<circle cx="55" cy="55" r="41" fill="{fill}"/>')


write("Factory", "wall", factory_wall())
write("Factory", "floor", factory_floor())
write("Factory", "conveyor", conveyor())
write("Factory", "ironpicket", iron_picket())
write("Factory", "spark", spark())
write("Factory", "sparkle", sparkle())
write("Factory", "flash", flash())
write("Picker", "background", picker_background())
write("Picker", "level01", level_button("1", "#8ecae6", "#80ed99", False))
write("Picker", "level02", level_button("2", "#ffafcc", "#ffd6a5", True))
write("Picker", "level03", level_button("3", "#bde0fe", "#caffbf", True))
write("Picker", "badge", badge("#ef476f"))
write("Picker", "badge_off", badge("#8d99ae"))
write("Picker", "home", home_button("#A6EA7A", "#6BCB3D", "#3E9A2A"))
write("Picker", "home_on", home_button("#FFE07C", "#FF9F1C", "#D9780A"))
