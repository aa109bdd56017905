#!/usr/bin/env bash
# Builds the game's two subset fonts from Debian's fonts-lxgw-wenkai (SIL OFL 1.1) into
# src/Grayburg.Desktop/assets/fonts/, with OFL.txt beside them.
#
# The upstream licence reserves the font names "霞鹜" and "LXGW" (see
# /usr/share/doc/fonts-lxgw-wenkai/copyright), and a subset is a Modified Version under the
# OFL, so the subsets are renamed: family "Grayburg Kai" (灰堡楷体), files GrayburgKai-*.ttf.
#
# Characters kept: printable ASCII, Latin-1 (U+00A0-U+00FF), all of GB2312, general
# punctuation U+2000-U+206F, CJK symbols U+3000-U+303F, full-width forms U+FF00-U+FFEF, and
# every non-ASCII character found in src/ and tests/ (*.cs, *.json) when the script runs:
# rerun it after adding texts. Deterministic: the same inputs give the same bytes.
# Needs: fonts-lxgw-wenkai, python3-fonttools (apt-get install fonts-lxgw-wenkai python3-fonttools).
set -euo pipefail
cd "$(dirname "$0")/.."
SRC=/usr/share/fonts/truetype/lxgw-wenkai
COPYRIGHT=/usr/share/doc/fonts-lxgw-wenkai/copyright
OUT=src/Grayburg.Desktop/assets/fonts
PY=/usr/bin/python3 # Debian's python, where python3-fonttools lives (a pyenv one may lack it)
[[ -x $PY ]] || PY=python3
for f in "$SRC/LXGWWenKai-Regular.ttf" "$SRC/LXGWWenKai-Bold.ttf" "$COPYRIGHT"; do
  [[ -f $f ]] || { echo "subset-font: missing $f (apt-get install fonts-lxgw-wenkai)" >&2; exit 1; }
done
"$PY" -c 'import fontTools' 2>/dev/null || { echo "subset-font: needs python3-fonttools" >&2; exit 1; }
mkdir -p "$OUT"

"$PY" - "$SRC" "$OUT" "$COPYRIGHT" <<'EOF'
import pathlib, sys
from fontTools import subset
from fontTools.ttLib import TTFont

src, out, copyright_file = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2]), pathlib.Path(sys.argv[3])

# --- the character set -------------------------------------------------------------------
chars = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100))
chars |= set(range(0x2000, 0x2070)) | set(range(0x3000, 0x3040)) | set(range(0xFF00, 0xFFF0))
for hi in range(0xA1, 0xF8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(ord(bytes([hi, lo]).decode("gb2312")))
        except UnicodeDecodeError:
            pass
found = set()
for top in ("src", "tests"):
    for p in pathlib.Path(top).rglob("*"):
        if p.suffix not in (".cs", ".json") or not p.is_file():
            continue
        if {"bin", "obj"} & set(p.parts):
            continue
        text = p.read_text(encoding="utf-8", errors="ignore")
        found |= {ord(c) for c in text if ord(c) > 0x7E and c.isprintable()}
chars |= found

# --- subset and rename -------------------------------------------------------------------
FAMILY, FAMILY_ZH, PS = "Grayburg Kai", "灰堡楷体", "GrayburgKai"
for style in ("Regular", "Bold"):
    font = TTFont(src / f"LXGWWenKai-{style}.ttf", recalcTimestamp=False)
    have = set(font.getBestCmap())
    opts = subset.Options()
    opts.layout_features = []          # no shaping needed: the game draws glyph by glyph
    opts.drop_tables += ["BASE", "GSUB", "GPOS", "GDEF", "vhea", "vmtx", "gasp"]
    opts.hinting = False
    opts.glyph_names = False
    opts.notdef_outline = True
    opts.name_IDs = ["*"]
    opts.name_languages = ["*"]
    opts.recalc_timestamp = False
    sub = subset.Subsetter(opts)
    sub.populate(unicodes=sorted(chars))
    sub.subset(font)

    name = font["name"]
    version = name.getDebugName(5) or ""
    full = FAMILY if style == "Regular" else f"{FAMILY} {style}"
    name.names = [n for n in name.names if n.nameID not in (1, 2, 3, 4, 6, 10, 16, 17)]
    for pid, eid, lid in ((3, 1, 0x409),):
        name.setName(FAMILY, 1, pid, eid, lid)
        name.setName(style, 2, pid, eid, lid)
        name.setName(f"{full}:{version}", 3, pid, eid, lid)
        name.setName(full, 4, pid, eid, lid)
        name.setName(f"{PS}-{style}", 6, pid, eid, lid)
        name.setName("Subset of LXGW WenKai made for the game Grayburg; renamed because "
                     "the upstream licence reserves the name.", 10, pid, eid, lid)
    name.setName(FAMILY_ZH, 1, 3, 1, 0x804)
    name.setName(style, 2, 3, 1, 0x804)
    name.setName(FAMILY_ZH if style == "Regular" else f"{FAMILY_ZH} {style}", 4, 3, 1, 0x804)

    target = out / f"{PS}-{style}.ttf"
    font.save(target)
    missing = sorted(c for c in chars if c not in have)
    print(f"subset-font: {target} {target.stat().st_size} bytes, {len(font.getBestCmap())} characters "
          f"({len(found)} found in src/ and tests/; {len(missing)} wanted but not in the source font)")

# --- the licence beside the fonts ---------------------------------------------------------
lines = copyright_file.read_text(encoding="utf-8").splitlines()
start = next(i for i, l in enumerate(lines)   # the stand-alone licence paragraph
             if l == "License: OFL-1.1" and i + 1 < len(lines) and lines[i + 1].startswith(" "))
body = []
for l in lines[start + 1:]:
    if not l.startswith(" "):
        break
    body.append("" if l.strip() == "." else l[1:])
while body and not body[-1].strip():
    body.pop()
header = [
    "Copyright 2021-2023 LXGW (https://github.com/lxgw/LxgwWenKai),",
    'with Reserved Font Names "霞鹜" and "LXGW".',
    "Copyright 2020 The Klee Project Authors (https://github.com/fontworks-fonts/Klee)",
    "",
    "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
    "This license is copied below, and is also available with a FAQ at:",
    "https://scripts.sil.org/OFL",
    "",
    "",
]
(out / "OFL.txt").write_text("\n".join(header + body) + "\n", encoding="utf-8")
EOF

# --- check: the texts the first screens need are all there --------------------------------
"$PY" - "$OUT" <<'EOF'
import string, sys, pathlib
from fontTools.ttLib import TTFont
need = set("灰堡生命饱食度健康水份消防员退伍军人拾荒者，。！？：%…" + string.digits + string.ascii_letters)
bad = 0
for f in sorted(pathlib.Path(sys.argv[1]).glob("*.ttf")):
    lost = sorted(c for c in need if ord(c) not in TTFont(f).getBestCmap())
    print(f"subset-font: {f.name}: {'all ' + str(len(need)) + ' check characters present' if not lost else 'MISSING ' + ''.join(lost)}")
    bad |= bool(lost)
sys.exit(bad)
EOF
