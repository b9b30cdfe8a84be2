#!/usr/bin/python3
"""Make the app's font: a subset of Noto Sans CJK SC, Regular and Bold.

    /usr/bin/python3 tools/fonts/make_font_subset.py

Needs Debian's fonts-noto-cjk and python3-fonttools (run it with /usr/bin/python3,
the interpreter that has fontTools). Writes

    src/Game/assets/fonts/AppFont-Regular.otf
    src/Game/assets/fonts/AppFont-Bold.otf
    tools/fonts/charset.txt           the characters the subset covers, for review

The subset holds: the ranges in RANGES below (ASCII, Latin-1, punctuation, arrows,
symbols, CJK punctuation, full-width forms), the 3,755 hanzi of GB2312 level 1
(rows 16-55, the standard list of the most common simplified characters), the
characters in tools/fonts/extra-chars.txt, and every non-ASCII character found in
the sources under src/ (so remaking the font after adding texts covers them).
Noto Sans CJK has no heavy check mark U+2714, so the script draws one from the
font's own U+2713. Hinting, vertical metrics and every layout feature except
'kern' are dropped; outlines stay CFF (stb_truetype and Skia both read them).

The fonts are under the SIL Open Font License 1.1, like the original; the family
is renamed "AppFont" (a modified version) and the copyright and licence records of
the name table are kept.
"""

import argparse
import math
import os
import sys
import unicodedata
from pathlib import Path

from fontTools import subset
from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.t2CharStringPen import T2CharStringPen
from fontTools.ttLib import TTCollection, TTFont

REPO = Path(__file__).resolve().parents[2]
NOTO_DIR = Path("/usr/share/fonts/opentype/noto")
SOURCE_FAMILY = "Noto Sans CJK SC"
OUT_FAMILY = "AppFont"
WEIGHTS = ("Regular", "Bold")

RANGES = [
    (0x0020, 0x007E, "printable ASCII"),
    (0x00A0, 0x00FF, "Latin-1 punctuation, symbols and letters"),
    (0x2010, 0x205E, "general punctuation"),
    (0x20A0, 0x20BF, "currency signs"),
    (0x2190, 0x21FF, "arrows"),
    (0x2200, 0x22FF, "mathematical operators"),
    (0x25A0, 0x25FF, "geometric shapes"),
    (0x2600, 0x26FF, "miscellaneous symbols"),
    (0x2700, 0x27BF, "dingbats"),
    (0x3000, 0x303F, "CJK symbols and punctuation"),
    (0xFF01, 0xFF65, "full-width ASCII forms and half-width CJK punctuation"),
    (0xFFE0, 0xFFE6, "full-width signs"),
]

# Characters the app's texts are known to need: the build fails without them.
REQUIRED = (
    "…“”‘’—·•–、。，！？：；（）《》「」【】～〜"
    "≤≥×÷★☆✓✔♥←→↑↓▶◀"
    "０１２３４５６７８９％＋－＝"
    "余额不足广告加载失败请稍后再试金币门票会员签到任务商店设置恭喜过关"
)

# Code points drawn with another code point's glyph (same meaning, other name).
ALIASES = {0x25BA: 0x25B6, 0x25C4: 0x25C0}  # ► as ▶, ◄ as ◀

HEAVY_CHECK = 0x2714  # ✔, drawn from ✓ (U+2713)
HEAVY_CHECK_STROKE = {"Regular": 175, "Bold": 235}  # font units, of 1000 per em

SCAN_SUFFIXES = {".cs", ".json", ".txt", ".md", ".xml", ".svg"}
SKIP_CATEGORIES = {"Cc", "Cf", "Cs", "Co", "Cn", "Zl", "Zp", "Mn", "Me"}


def gb2312_level1():
    """The 3,755 hanzi of GB2312 rows 16-55, in GB2312 (pinyin) order."""
    chars = []
    for lead in range(0xB0, 0xD8):
        for trail in range(0xA1, 0xFF):
            if lead == 0xD7 and trail > 0xF9:
                break  # row 55 ends at 0xD7F9
            chars.append(bytes([lead, trail]).decode("gb2312"))
    assert len(chars) == 3755, len(chars)
    return chars


def read_extra_chars(path):
    chars = []
    for line in path.read_text(encoding="utf-8").splitlines():
        if line.lstrip().startswith("#"):
            continue
        chars.extend(c for c in line if not c.isspace())
    return chars


def scan_sources(roots, out_dir):
    """Non-ASCII characters in the app's source and data files."""
    found = {}
    for root in roots:
        for dirpath, dirnames, filenames in os.walk(root):
            dirnames[:] = [d for d in dirnames if d not in ("bin", "obj", ".git")]
            if Path(dirpath).resolve() == out_dir.resolve():
                continue
            for name in filenames:
                path = Path(dirpath, name)
                if path.suffix.lower() not in SCAN_SUFFIXES:
                    continue
                try:
                    text = path.read_text(encoding="utf-8")
                except (UnicodeDecodeError, OSError):
                    continue
                for c in text:
                    if ord(c) > 0x7E and unicodedata.category(c) not in SKIP_CATEGORIES:
                        found.setdefault(c, path)
    return found


def find_font_number(ttc_path, family):
    """Index of the font whose family name (name ID 1) is `family` in a .ttc."""
    collection = TTCollection(str(ttc_path), lazy=True)
    for index, font in enumerate(collection.fonts):
        if font["name"].getDebugName(1) == family:
            return index
    raise SystemExit(f"{ttc_path}: no font with family name {family!r}")


def heavy_check_outline(check_bounds, stroke):
    """A heavy check mark as one closed polygon, fitted to the bounds of ✓.

    The centre line follows Noto's ✓ (a straight short arm, a curved long arm),
    scaled from the glyph's own box; it is stroked with mitred joints and butt ends.
    """
    x0, y0, x1, y1 = check_bounds
    w, h = x1 - x0, y1 - y0

    def at(u, v):  # a point of the ✓ box, u and v in 0..1
        return (x0 + u * w, y0 + v * h)

    a, b = at(0.045, 0.445), at(0.327, 0.047)
    c1, c2, c = at(0.467, 0.415), at(0.700, 0.750), at(0.956, 0.964)
    line = [a, b]
    steps = 24
    for i in range(1, steps + 1):
        t = i / steps
        mt = 1 - t
        line.append(tuple(mt ** 3 * p0 + 3 * mt * mt * t * p1 + 3 * mt * t * t * p2 + t ** 3 * p3
                          for p0, p1, p2, p3 in zip(b, c1, c2, c)))

    def normal(p, q):
        dx, dy = q[0] - p[0], q[1] - p[1]
        length = math.hypot(dx, dy)
        return (-dy / length, dx / length)

    half = stroke / 2
    left, right = [], []
    for i, p in enumerate(line):
        if i == 0:
            n, scale = normal(line[0], line[1]), 1.0
        elif i == len(line) - 1:
            n, scale = normal(line[-2], line[-1]), 1.0
        else:
            n1, n2 = normal(line[i - 1], p), normal(p, line[i + 1])
            n = (n1[0] + n2[0], n1[1] + n2[1])
            length = math.hypot(*n)
            n = (n[0] / length, n[1] / length)
            scale = 1.0 / max(0.25, n[0] * n1[0] + n[1] * n1[1])  # miter
        left.append((p[0] + n[0] * half * scale, p[1] + n[1] * half * scale))
        right.append((p[0] - n[0] * half * scale, p[1] - n[1] * half * scale))
    polygon = left + right[::-1]

    # Fit the stroked outline back into the box of ✓ (uniform scale, centred).
    px = [p[0] for p in polygon]
    py = [p[1] for p in polygon]
    k = min(w / (max(px) - min(px)), h / (max(py) - min(py)))
    cx, cy = (min(px) + max(px)) / 2, (min(py) + max(py)) / 2
    polygon = [((p[0] - cx) * k + x0 + w / 2, (p[1] - cy) * k + y0 + h / 2) for p in polygon]

    area = sum(p[0] * q[1] - q[0] * p[1] for p, q in zip(polygon, polygon[1:] + polygon[:1]))
    if area < 0:  # PostScript outlines run counter-clockwise
        polygon.reverse()
    return polygon


def add_heavy_check(font, weight):
    """Adds ✔ to a CID-keyed CFF font, drawn from its ✓."""
    cmap = font.getBestCmap()
    if HEAVY_CHECK in cmap or 0x2713 not in cmap:
        return
    check = cmap[0x2713]
    glyph_set = font.getGlyphSet()
    bounds_pen = BoundsPen(glyph_set)
    glyph_set[check].draw(bounds_pen)
    polygon = heavy_check_outline(bounds_pen.bounds, HEAVY_CHECK_STROKE[weight])

    cff = font["CFF "].cff
    top = cff.topDictIndex[0]
    order = font.getGlyphOrder()
    check_id = order.index(check)
    if hasattr(top, "ROS"):
        used = {int(name[3:]) for name in order if name.startswith("cid")}
        cid = next(i for i in range(65535, 0, -1) if i not in used)
        name = "cid%05d" % cid
        fd_index = top.FDSelect[check_id]
        private = top.FDArray[fd_index].Private
    else:
        name, fd_index, private = "uni2714", None, top.Private
    advance = font["hmtx"][check][0]

    pen = T2CharStringPen(advance - getattr(private, "nominalWidthX", 0), None)
    pen.moveTo(polygon[0])
    for p in polygon[1:]:
        pen.lineTo(p)
    pen.closePath()
    charstring = pen.getCharString(private=private, globalSubrs=cff.GlobalSubrs)

    strings = top.CharStrings
    if strings.charStringsAreIndexed:
        strings.charStringsIndex.append(charstring)
        strings.charStrings[name] = len(strings.charStringsIndex) - 1
    else:
        strings.charStrings[name] = charstring
    if fd_index is not None:
        top.FDSelect.gidArray.append(fd_index)
    top.charset.append(name)
    font.setGlyphOrder(order + [name])
    font["hmtx"][name] = (advance, round(min(p[0] for p in polygon)))
    for table in font["cmap"].tables:
        if table.isUnicode():
            table.cmap[HEAVY_CHECK] = name


def add_aliases(font):
    cmap = font.getBestCmap()
    for alias, target in ALIASES.items():
        if alias not in cmap and target in cmap:
            for table in font["cmap"].tables:
                if table.isUnicode():
                    table.cmap[alias] = cmap[target]


def rename(font, weight):
    """Names the modified font "AppFont", keeping copyright and licence records."""
    ps_name = f"{OUT_FAMILY}-{weight}"
    new = {
        1: OUT_FAMILY,
        2: weight,
        3: f"{ps_name};subset of {SOURCE_FAMILY} {weight}",
        4: f"{OUT_FAMILY} {weight}" if weight != "Regular" else OUT_FAMILY,
        6: ps_name,
        16: OUT_FAMILY,
        17: weight,
        10: (f"Subset of {SOURCE_FAMILY} {weight} (Simplified Chinese and Latin) "
             "made by tools/fonts/make_font_subset.py; SIL Open Font License 1.1."),
    }
    table = font["name"]
    present = {record.nameID for record in table.names}
    for record in list(table.names):
        if record.nameID in new:
            table.setName(new[record.nameID], record.nameID, record.platformID,
                          record.platEncID, record.langID)
    for name_id in (10,):
        if name_id not in present:
            table.setName(new[name_id], name_id, 3, 1, 0x409)

    cff = font["CFF "].cff
    cff.fontNames[0] = ps_name
    top = cff.topDictIndex[0]
    for key, value in (("FullName", new[4]), ("FamilyName", OUT_FAMILY), ("Weight", weight)):
        if hasattr(top, key):
            setattr(top, key, value)


def make_font(weight, unicodes, out_path):
    source = NOTO_DIR / f"NotoSansCJK-{weight}.ttc"
    number = find_font_number(source, SOURCE_FAMILY)
    font = TTFont(str(source), fontNumber=number, recalcTimestamp=False)

    options = subset.Options()
    options.layout_features = ["kern"]
    options.hinting = False
    options.desubroutinize = True  # smaller here, and simpler for rasterisers
    options.drop_tables += ["VORG", "vhea", "vmtx", "BASE", "GDEF", "GSUB"]
    options.name_IDs = ["*"]
    options.name_languages = [0x409]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=unicodes)
    subsetter.subset(font)

    add_heavy_check(font, weight)
    add_aliases(font)
    rename(font, weight)
    font.save(str(out_path))
    return number


def write_charset(path, covered, sources):
    lines = [
        "# Characters covered by AppFont-Regular.otf and AppFont-Bold.otf.",
        "# Generated by tools/fonts/make_font_subset.py; do not edit (edit",
        "# extra-chars.txt or the script, then run it again).",
        f"# {len(covered)} code points; the space characters among them:",
        "#   " + " ".join(f"U+{cp:04X}" for cp in covered if chr(cp).isspace()),
    ]
    row = []
    block = None
    for cp in covered:
        c = chr(cp)
        if c.isspace():
            continue
        b = cp >> 8
        if row and (b != block or len(row) >= 64):
            lines.append("".join(row))
            row = []
        block = b
        row.append(c)
    if row:
        lines.append("".join(row))
    path.write_text("\n".join(lines) + "\n", encoding="utf-8")


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--out", type=Path, default=REPO / "src/Game/assets/fonts")
    parser.add_argument("--scan", type=Path, action="append",
                        help="folders whose texts must be covered (default: src/)")
    args = parser.parse_args()
    scan_roots = args.scan or [REPO / "src"]

    reference = TTFont(str(NOTO_DIR / "NotoSansCJK-Regular.ttc"),
                       fontNumber=find_font_number(NOTO_DIR / "NotoSansCJK-Regular.ttc",
                                                   SOURCE_FAMILY), lazy=True)
    available = set(reference.getBestCmap()) | {HEAVY_CHECK} | set(ALIASES)

    wanted = set()
    for lo, hi, _ in RANGES:
        wanted.update(cp for cp in range(lo, hi + 1) if cp in available)
    wanted.update(ord(c) for c in gb2312_level1())
    wanted.update(ord(c) for c in read_extra_chars(Path(__file__).with_name("extra-chars.txt")))
    wanted.update(ord(c) for c in REQUIRED)
    scanned = scan_sources(scan_roots, args.out)
    wanted.update(ord(c) for c in scanned)

    missing = sorted(cp for cp in wanted if cp not in available)
    for cp in missing:
        where = scanned.get(chr(cp))
        print(f"warning: U+{cp:04X} {chr(cp)} is not in {SOURCE_FAMILY}"
              + (f" (used in {where.relative_to(REPO) if where.is_relative_to(REPO) else where})"
                 if where else ""), file=sys.stderr)
    unicodes = sorted(wanted - set(missing))

    args.out.mkdir(parents=True, exist_ok=True)
    for weight in WEIGHTS:
        out_path = args.out / f"{OUT_FAMILY}-{weight}.otf"
        number = make_font(weight, unicodes, out_path)
        check = TTFont(str(out_path))
        cmap = check.getBestCmap()
        absent = [c for c in REQUIRED if ord(c) not in cmap]
        absent += [c for c in gb2312_level1() if ord(c) not in cmap]
        if absent:
            raise SystemExit(f"{out_path}: missing {''.join(absent)}")
        print(f"{out_path.relative_to(REPO) if out_path.is_relative_to(REPO) else out_path}: "
              f"{len(cmap)} code points, {len(check.getGlyphOrder())} glyphs, "
              f"{out_path.stat().st_size / 1e6:.2f} MB (from font {number} of "
              f"NotoSansCJK-{weight}.ttc)")
    write_charset(Path(__file__).with_name("charset.txt"), unicodes, scanned)


if __name__ == "__main__":
    main()
