#!/usr/bin/env python3
"""Writes the store pictures of the block skins (src/Game/assets/sprites/vornask/skinN.svg).

The table mirrors src/Game/games/vornask/Art/VornaskSkins.cs: each picture shows four blocks of
the skin's shape, in its own colours or, for skins that take the level's colours, in the first
preset's, with a rainbow badge."""
import math, os

SKINS = [
    ("RoundedCube", None), ("Pillow", None),
    ("Ball", ["#ff6fa8", "#4fd6b0", "#ffd54a", "#a98bff"]),
    ("Octagon", ["#e0245e", "#2f6fe4", "#19a974", "#8e44c9"]),
    ("Puck", None), ("Star", None), ("Diamond", None), ("Heart", None),
    ("RoundedCube", ["#39ff88", "#ff2fb0", "#27e3ff", "#ff9a1f"]),
    ("Pillow", ["#8fd3ff", "#ffb3c7", "#c8f59a", "#e2c4ff"]),
    ("Puck", ["#f28c28", "#8b5a2b", "#9aa33b", "#a8323e"]),
    ("Ball", ["#1fb5a8", "#233f8c", "#6fd7ff", "#ff7b6b"]),
    ("Star", ["#ffc83d", "#b9c3cf", "#cd7f32", "#e0734a"]),
    ("Hexagon", ["#5cb85c", "#7a4e2d", "#c9b458", "#3d6b4f"]),
    ("Heart", ["#ff5e57", "#ffb142", "#9c5bd6", "#ff8ac1"]),
    ("Diamond", ["#9fe8ff", "#5a7dff", "#d6f3ff", "#7ac7c7"]),
    ("Flower", ["#e8407a", "#6a3fb5", "#ff8fb1", "#3a8fd1"]),
    ("Cross", ["#d9d4c7", "#6e6a63", "#a39a86", "#8a7d6b"]),
    ("Tower", ["#f3c33b", "#7b3fd1", "#c0392b", "#1f8a70"]),
]
PRESET = ["#ffb62e", "#ef4f6a", "#37c6a4", "#9b59d0"]


def polar(n, radius, start=0.0):
    return [(radius(i) * math.sin(start + i * 2 * math.pi / n), radius(i) * math.cos(start + i * 2 * math.pi / n)) for i in range(n)]


def outline(shape):
    if shape == "Octagon": return polar(8, lambda i: 0.47, math.pi / 8)
    if shape == "Puck": return polar(40, lambda i: 0.43)
    if shape == "Hexagon": return polar(6, lambda i: 0.48)
    if shape == "Diamond": return polar(4, lambda i: 0.5)
    if shape == "Star": return polar(10, lambda i: 0.52 if i % 2 == 0 else 0.24)
    if shape == "Flower": return polar(48, lambda i: 0.36 + 0.1 * math.cos(6 * i * 2 * math.pi / 48))
    if shape == "Cross":
        a, b = 0.16, 0.46
        return [(-a, b), (a, b), (a, a), (b, a), (b, -a), (a, -a), (a, -b), (-a, -b), (-a, -a), (-b, -a), (-b, a), (-a, a)]
    if shape == "Heart":
        pts = []
        for i in range(40):
            t = i * 2 * math.pi / 40
            x = 16 * math.sin(t) ** 3
            y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
            pts.append((x * 0.029, y * 0.029 + 0.05))
        return pts
    return None


def block(shape, cx, cy, size, color):
    dark = shade(color, 0.72)
    if shape == "Ball":
        r = size * 0.4
        return (f'<circle cx="{cx}" cy="{cy + 5}" r="{r}" fill="{dark}"/>'
                f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{color}"/>'
                f'<circle cx="{cx - r * 0.35}" cy="{cy - r * 0.4}" r="{r * 0.25}" fill="#ffffff" fill-opacity="0.55"/>')
    if shape in ("RoundedCube", "Pillow", "Tower"):
        w = size * (0.66 if shape == "Tower" else 0.84)
        rx = w * (0.17 if shape == "RoundedCube" else 0.4 if shape == "Pillow" else 0.15)
        x, y = cx - w / 2, cy - w / 2
        return (f'<rect x="{x:.1f}" y="{y + 6:.1f}" width="{w:.1f}" height="{w:.1f}" rx="{rx:.1f}" fill="{dark}"/>'
                f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{w:.1f}" rx="{rx:.1f}" fill="{color}"/>'
                f'<rect x="{x + w * 0.16:.1f}" y="{y + w * 0.12:.1f}" width="{w * 0.4:.1f}" height="{w * 0.14:.1f}" rx="{w * 0.07:.1f}" fill="#ffffff" fill-opacity="0.45"/>')
    pts = outline(shape)
    def path(dy):
        return " ".join(f"{cx + px * size:.1f},{cy - pz * size + dy:.1f}" for px, pz in pts)
    return (f'<polygon points="{path(6)}" fill="{dark}"/>'
            f'<polygon points="{path(0)}" fill="{color}"/>')


def shade(hex_color, k):
    r, g, b = (int(hex_color[i:i + 2], 16) for i in (1, 3, 5))
    return "#%02x%02x%02x" % (int(r * k), int(g * k), int(b * k))


def icon(shape, colors):
    own = colors is not None
    colors = colors or PRESET
    parts = ['<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">',
             '<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1">'
             '<stop offset="0" stop-color="#eef1ff"/><stop offset="1" stop-color="#c7cdf2"/></linearGradient></defs>',
             '<rect x="6" y="6" width="188" height="188" rx="36" fill="url(#bg)"/>',
             '<rect x="22" y="22" width="156" height="156" rx="22" fill="#ffffff" fill-opacity="0.6"/>']
    for i, (cx, cy) in enumerate([(66, 66), (134, 66), (66, 134), (134, 134)]):
        parts.append(block(shape, cx, cy, 62, colors[i]))
    if not own:
        parts.append('<circle cx="168" cy="32" r="20" fill="#ffffff"/>')
        for k, c in enumerate(["#ef4f6a", "#ffb62e", "#37c6a4", "#5b6ee1"]):
            a0, a1 = k * math.pi / 2, (k + 1) * math.pi / 2
            x0, y0 = 168 + 15 * math.cos(a0), 32 + 15 * math.sin(a0)
            x1, y1 = 168 + 15 * math.cos(a1), 32 + 15 * math.sin(a1)
            parts.append(f'<path d="M168 32 L{x0:.1f} {y0:.1f} A15 15 0 0 1 {x1:.1f} {y1:.1f} Z" fill="{c}"/>')
    parts.append("</svg>")
    return "\n".join(parts) + "\n"


root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "../../src/Game/assets/sprites/vornask")
for n, (shape, colors) in enumerate(SKINS):
    with open(os.path.join(root, f"skin{n}.svg"), "w") as f:
        f.write(icon(shape, colors))
