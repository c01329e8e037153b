#!/usr/bin/python3
"""Makes the game's font: Noto Sans CJK SC Bold cut down to the characters the game's texts use.

Usage (from anywhere; paths are relative to the repository):

    tools/font-subset/make-font-subset.py            # writes the font and its character list
    tools/font-subset/make-font-subset.py --list     # only prints the characters it would keep

Run it after adding or changing texts, then commit both outputs:

    assets/fonts/NotoSansCJKsc-Bold-subset.otf       the font the game loads
    assets/fonts/NotoSansCJKsc-Bold-subset.txt       its characters, one per line (for readable diffs)

It needs Debian's fonts-noto-cjk and python3-fonttools (apt-get install -y fonts-noto-cjk python3-fonttools)
and runs on Debian's own Python (/usr/bin/python3), where fontTools lives.

Characters collected:
  - the contents of every string and character literal in src/**/*.cs (escapes decoded, verbatim, raw and
    interpolated strings included), and every non-ASCII character anywhere in those files, since comments
    near a text often quote it and a few spare glyphs cost little;
  - every character of every language's string table, assets/Strings/*.csv (Chinese and English: the
    Latin letters, digits and punctuation of the English texts as well as the Chinese characters); a
    table missing or unreadable stops the script, since the font would then lack a language;
  - every character of the text files under assets/ (CSV, JSON, TXT and the like), except assets/fonts/;
  - every text in tools/font-subset/extra-texts.txt (texts the code does not hold yet);
  - printable ASCII (0x20-0x7E) and common CJK punctuation.
Characters the source font lacks are reported and left out.

The output is deterministic: characters are sorted, the source's "modified" time is kept (timestamp
recalculation is off when loading and subsetting), and hinting and OpenType layout tables, which the game's
rasteriser ignores, are dropped. The same inputs and fontTools version
(4.38 on Debian 12) give the same bytes.
"""

import argparse
import pathlib
import sys

REPO = pathlib.Path(__file__).resolve().parents[2]
SOURCE_FONT = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
SOURCE_FONT_NUMBER = 2  # the collection's faces: 0 JP, 1 KR, 2 SC, 3 TC, 4 HK, then the Mono faces
OUTPUT_FONT = REPO / "assets/fonts/NotoSansCJKsc-Bold-subset.otf"
OUTPUT_LIST = REPO / "assets/fonts/NotoSansCJKsc-Bold-subset.txt"
EXTRA_TEXTS = REPO / "tools/font-subset/extra-texts.txt"
STRING_TABLES = REPO / "assets/Strings"
STRING_TABLE_LANGUAGES = ["zh", "en"]

CJK_PUNCTUATION = "，。！？、：；“”‘’（）《》【】…—·￥％＋－×　"
ASSET_TEXT_SUFFIXES = {".csv", ".tsv", ".json", ".txt", ".xml", ".yaml", ".yml", ".ini", ".md"}
# Tables and names the game does not read: vertical metrics, layout features, baseline data.
DROPPED_TABLES = ["VORG", "vhea", "vmtx", "BASE", "GDEF", "GPOS", "GSUB"]
# Names kept: family, style, version and so on (0-6) and the licence's description and address (13, 14).
KEPT_NAME_IDS = [0, 1, 2, 3, 4, 5, 6, 13, 14]

SIMPLE_ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b", "f": "\f",
                  "n": "\n", "r": "\r", "t": "\t", "v": "\v", "e": "\x1b"}


class CSharpLiterals:
    """Collects the text of C# string and character literals, skipping comments and code."""

    def __init__(self, source):
        self.s = source
        self.i = 0
        self.texts = []

    def scan(self):
        self.code(until=None)
        return self.texts

    def peek(self, k=0):
        j = self.i + k
        return self.s[j] if j < len(self.s) else ""

    def code(self, until):
        """Scans code up to the closing '}' of an interpolation hole (until='}') or to the end."""
        depth = 0
        while self.i < len(self.s):
            c = self.peek()
            if c == "/" and self.peek(1) == "/":
                end = self.s.find("\n", self.i)
                self.i = len(self.s) if end < 0 else end
            elif c == "/" and self.peek(1) == "*":
                end = self.s.find("*/", self.i + 2)
                self.i = len(self.s) if end < 0 else end + 2
            elif c == "'":
                self.char_literal()
            elif c in "$@\"" and self.string_start():
                pass
            else:
                if until and c == "{":
                    depth += 1
                elif until and c == "}":
                    if depth == 0:
                        self.i += 1
                        return
                    depth -= 1
                self.i += 1

    def string_start(self):
        """Reads a string literal starting here, if one does; returns whether it did."""
        j = self.i
        dollars = 0
        verbatim = False
        while j < len(self.s) and self.s[j] in "$@":
            if self.s[j] == "$":
                dollars += 1
            else:
                verbatim = True
            j += 1
        if j >= len(self.s) or self.s[j] != '"':
            return False
        quotes = 0
        while j + quotes < len(self.s) and self.s[j + quotes] == '"':
            quotes += 1
        self.i = j
        if quotes >= 3:
            self.raw_string(quotes, dollars)
        elif verbatim:
            self.verbatim_string(dollars > 0)
        else:
            self.regular_string(dollars > 0)
        return True

    def char_literal(self):
        self.i += 1
        text = []
        while self.i < len(self.s) and self.peek() not in "'\n":
            text.append(self.escape() if self.peek() == "\\" else self.take())
        self.i += 1
        self.texts.append("".join(text))

    def regular_string(self, interpolated):
        self.i += 1
        text = []
        while self.i < len(self.s) and self.peek() not in '"\n':
            if self.peek() == "\\":
                text.append(self.escape())
            elif interpolated and self.hole():
                pass
            else:
                text.append(self.take())
        self.i += 1
        self.texts.append("".join(text))

    def verbatim_string(self, interpolated):
        self.i += 1
        text = []
        while self.i < len(self.s):
            if self.peek() == '"':
                if self.peek(1) == '"':
                    text.append('"')
                    self.i += 2
                    continue
                self.i += 1
                break
            if interpolated and self.hole():
                continue
            text.append(self.take())
        self.texts.append("".join(text))

    def raw_string(self, quotes, dollars):
        self.i += quotes
        fence = '"' * quotes
        end = self.s.find(fence, self.i)
        end = len(self.s) if end < 0 else end
        body = self.s[self.i:end]
        self.i = end + quotes
        # Holes in raw strings ({expr} with as many braces as dollars) hold code, not text; their few
        # ASCII characters are in the set anyway, so the body is taken whole.
        self.texts.append(body)

    def hole(self):
        """In an interpolated string: skips '{{'/'}}' as text and scans '{expr}' as code."""
        if self.peek() == "{" and self.peek(1) == "{":
            self.texts.append("{")
            self.i += 2
            return True
        if self.peek() == "}" and self.peek(1) == "}":
            self.texts.append("}")
            self.i += 2
            return True
        if self.peek() == "{":
            self.i += 1
            self.code(until="}")
            return True
        return False

    def take(self):
        c = self.peek()
        self.i += 1
        return c

    def escape(self):
        self.i += 1
        c = self.take()
        if c in SIMPLE_ESCAPES:
            return SIMPLE_ESCAPES[c]
        if c in "uUx":
            size = {"u": 4, "U": 8, "x": 4}[c]
            digits = ""
            while len(digits) < size and self.peek() and self.peek() in "0123456789abcdefABCDEF":
                digits += self.take()
            if digits:
                try:
                    return chr(int(digits, 16))
                except ValueError:
                    return ""
        return c


def source_characters():
    chars = set()
    for path in sorted((REPO / "src").rglob("*.cs")):
        parts = path.relative_to(REPO).parts
        if "bin" in parts or "obj" in parts:
            continue
        text = path.read_text(encoding="utf-8-sig")
        chars.update(c for c in text if ord(c) > 0x7E)
        for literal in CSharpLiterals(text).scan():
            chars.update(literal)
    return chars


def asset_characters():
    chars = set()
    assets = REPO / "assets"
    if not assets.is_dir():
        return chars
    for path in sorted(assets.rglob("*")):
        rel = path.relative_to(assets).parts
        if not path.is_file() or rel[0] == "fonts" or path.suffix.lower() not in ASSET_TEXT_SUFFIXES:
            continue
        chars.update(path.read_text(encoding="utf-8-sig", errors="replace"))
    return chars


def string_table_characters():
    """Every character of every text in the string tables, with "\\n" and "\\\\" read as the game reads them."""
    chars = set()
    for language in STRING_TABLE_LANGUAGES:
        path = STRING_TABLES / f"{language}.csv"
        if not path.is_file():
            sys.exit(f"{path} is missing: the font would lack the {language} texts")
        for line in path.read_text(encoding="utf-8-sig").splitlines()[1:]:
            if not line or line.startswith("#") or "," not in line:
                continue
            text = line.split(",", 1)[1].replace("\\n", "\n").replace("\\\\", "\\")
            chars.update(text)
    return chars


def extra_characters():
    chars = set()
    for line in EXTRA_TEXTS.read_text(encoding="utf-8").splitlines():
        if not line.startswith("#"):
            chars.update(line)
    return chars


def wanted_codepoints():
    chars = source_characters() | string_table_characters() | asset_characters() | extra_characters()
    chars.update(chr(c) for c in range(0x20, 0x7F))
    chars.update(CJK_PUNCTUATION)
    # Line breaks, tabs, the byte-order mark and replacement marks are not drawn.
    return sorted(ord(c) for c in chars
                  if ord(c) >= 0x20 and c not in "\x7f\ufeff\ufffd" and not 0xD800 <= ord(c) <= 0xDFFF)


def main():
    parser = argparse.ArgumentParser(description="Makes the game's font subset.")
    parser.add_argument("--source", type=pathlib.Path, default=SOURCE_FONT, help="font collection to cut from")
    parser.add_argument("--font-number", type=int, default=SOURCE_FONT_NUMBER, help="face in the collection")
    parser.add_argument("--list", action="store_true", help="print the characters and write nothing")
    args = parser.parse_args()

    try:
        from fontTools import subset
        from fontTools.ttLib import TTFont
    except ImportError:
        sys.exit("fontTools is missing: apt-get install -y python3-fonttools, and run with /usr/bin/python3")
    if not args.source.is_file():
        sys.exit(f"{args.source} is missing: apt-get install -y fonts-noto-cjk")

    # The source's "modified" time is kept, so the bytes depend only on the inputs.
    font = TTFont(str(args.source), fontNumber=args.font_number, recalcTimestamp=False)
    cmap = font.getBestCmap()
    wanted = wanted_codepoints()
    missing = [c for c in wanted if c not in cmap]
    kept = [c for c in wanted if c in cmap]
    for c in missing:
        print(f"warning: the source font has no glyph for U+{c:04X} {chr(c)!r}; left out", file=sys.stderr)
    if args.list:
        print("".join(chr(c) for c in kept))
        return

    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = KEPT_NAME_IDS
    options.drop_tables += DROPPED_TABLES
    options.recalc_timestamp = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=kept)
    subsetter.subset(font)

    OUTPUT_FONT.parent.mkdir(parents=True, exist_ok=True)
    font.save(str(OUTPUT_FONT))
    lines = [f"U+{c:04X} {chr(c)}".rstrip() for c in kept]
    OUTPUT_LIST.write_text("\n".join(lines) + "\n", encoding="utf-8")
    size = OUTPUT_FONT.stat().st_size
    print(f"{OUTPUT_FONT.relative_to(REPO)}: {len(kept)} characters, {size} bytes")


if __name__ == "__main__":
    main()
