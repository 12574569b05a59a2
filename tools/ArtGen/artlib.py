"""Shared drawing helpers for the vehicle and driver pictures.

Every piece of a vehicle is drawn in one shared coordinate system: SVG pixels, 100 per world unit,
x to the right, y downwards, origin at the vehicle's origin (middle of the wheelbase, axle height).
A piece only names the window (box) of that system it shows; its layout position is the centre of
that window, so the pieces fit together exactly where the layout puts them.
"""
import colorsys
import os

INK = "#2b2140"      # outline colour
W = 6                # outline width in pixels
HI = "#ffffff"


def _mix(hex_colour, light):
    r, g, b = (int(hex_colour[i:i + 2], 16) / 255 for i in (1, 3, 5))
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    l = max(0.0, min(1.0, l + light))
    r, g, b = colorsys.hls_to_rgb(h, l, s)
    return "#%02x%02x%02x" % (round(r * 255), round(g * 255), round(b * 255))


class Svg:
    def __init__(self, box):
        self.box = box  # (x0, y0, x1, y1) in shared pixels
        self.defs = {}
        self.items = []

    def fill(self, colour):
        """A soft top-to-bottom shading of the colour."""
        if colour.startswith("none") or colour.startswith("url") or not colour.startswith("#"):
            return colour
        gid = "g" + colour[1:]
        if gid not in self.defs:
            self.defs[gid] = (
                f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
                f'<stop offset="0" stop-color="{_mix(colour, 0.12)}"/>'
                f'<stop offset="0.55" stop-color="{colour}"/>'
                f'<stop offset="1" stop-color="{_mix(colour, -0.12)}"/></linearGradient>')
        return f"url(#{gid})"

    def _style(self, fill, stroke, width, extra):
        s = f'fill="{self.fill(fill)}"'
        if stroke:
            s += f' stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'
        return s + (" " + extra if extra else "")

    def path(self, d, fill, stroke=True, width=W, extra=""):
        self.items.append(f'<path d="{d}" {self._style(fill, stroke, width, extra)}/>')

    def rect(self, x, y, w, h, r, fill, stroke=True, width=W, extra=""):
        self.items.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" '
                          f'{self._style(fill, stroke, width, extra)}/>')

    def circle(self, cx, cy, r, fill, stroke=True, width=W, extra=""):
        self.items.append(f'<circle cx="{cx}" cy="{cy}" r="{r}" {self._style(fill, stroke, width, extra)}/>')

    def ellipse(self, cx, cy, rx, ry, fill, stroke=True, width=W, extra=""):
        self.items.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" '
                          f'{self._style(fill, stroke, width, extra)}/>')

    def line(self, x1, y1, x2, y2, width=W, colour=INK):
        self.items.append(f'<path d="M{x1} {y1} L{x2} {y2}" fill="none" stroke="{colour}" '
                          f'stroke-width="{width}" stroke-linecap="round"/>')

    def shine(self, d, opacity=0.45):
        """A soft white highlight, no outline."""
        self.items.append(f'<path d="{d}" fill="{HI}" fill-opacity="{opacity}"/>')

    def glass(self, x, y, w, h, r):
        """A window pane: pale sky blue, see-through, with a diagonal gleam."""
        self.items.append(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="#bfe9ff" '
                          f'fill-opacity="0.28" stroke="{INK}" stroke-width="{W - 2}"/>')
        gx = x + w * 0.62
        self.items.append(f'<path d="M{gx} {y + 4} L{gx + w * 0.14} {y + 4} L{gx - w * 0.12} {y + h - 4} '
                          f'L{gx - w * 0.26} {y + h - 4} Z" fill="#ffffff" fill-opacity="0.35"/>')

    def text(self):
        x0, y0, x1, y1 = self.box
        w, h = x1 - x0, y1 - y0
        defs = "".join(self.defs.values())
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" '
                f'viewBox="{x0} {y0} {w} {h}">\n'
                + (f"<defs>{defs}</defs>\n" if defs else "")
                + "\n".join(self.items) + "\n</svg>\n")

    def position(self):
        """Centre of the box in world units (y up)."""
        x0, y0, x1, y1 = self.box
        return [round((x0 + x1) / 200, 3), round(-(y0 + y1) / 200, 3)]


def hole_path(outer, inner):
    """A rounded outer rectangle with a rounded window cut out (even-odd)."""
    return rr(*outer) + " " + rr(*inner)


def rr(x, y, w, h, r):
    return (f"M{x + r} {y} H{x + w - r} A{r} {r} 0 0 1 {x + w} {y + r} V{y + h - r} "
            f"A{r} {r} 0 0 1 {x + w - r} {y + h} H{x + r} A{r} {r} 0 0 1 {x} {y + h - r} "
            f"V{y + r} A{r} {r} 0 0 1 {x + r} {y} Z")


def star(cx, cy, r1, r2, n=5):
    import math
    pts = []
    for i in range(2 * n):
        r = r1 if i % 2 == 0 else r2
        a = -math.pi / 2 + i * math.pi / n
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def cross(cx, cy, s, t):
    """A plus sign, arm length s, thickness t."""
    a, b = t / 2, s
    return (f"M{cx - a} {cy - b} H{cx + a} V{cy - a} H{cx + b} V{cy + a} H{cx + a} V{cy + b} "
            f"H{cx - a} V{cy + a} H{cx - b} V{cy - a} H{cx - a} Z")


def write(path, svg):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(svg.text())


def wheel(rim="#ffd23f", r=45, hub_r=None):
    """A chunky tyre centred on the axle."""
    m = r + 3
    s = Svg((-m, -m, m, m))
    s.circle(0, 0, r - W / 2, "#3b3348")
    s.circle(0, 0, r - 11, "none", stroke=True, width=3, extra='stroke-dasharray="6 7" stroke-opacity="0.55"')
    hr = hub_r or round(r * 0.52)
    s.circle(0, 0, hr, rim)
    s.circle(0, 0, hr * 0.42, "#ffffff", width=4)
    import math
    for i in range(5):
        a = i * 2 * math.pi / 5
        s.circle(round(math.cos(a) * hr * 0.7, 1), round(math.sin(a) * hr * 0.7, 1), 3, INK, stroke=False)
    s.shine(f"M{-hr * 0.6:.1f} {-hr * 0.55:.1f} A{hr * 0.8:.1f} {hr * 0.8:.1f} 0 0 1 {hr * 0.45:.1f} {-hr * 0.7:.1f} "
            f"L{hr * 0.3:.1f} {-hr * 0.45:.1f} A{hr * 0.55:.1f} {hr * 0.55:.1f} 0 0 0 {-hr * 0.4:.1f} {-hr * 0.35:.1f} Z", 0.6)
    s.shine(f"M{-r * 0.8:.1f} {-r * 0.2:.1f} A{r * 0.82:.1f} {r * 0.82:.1f} 0 0 1 {-r * 0.25:.1f} {-r * 0.78:.1f}", 0)
    return s
