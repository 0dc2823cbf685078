#!/usr/bin/env python3
"""Writes the table behind NameSigns.Normal: the canonical decompositions and combining classes of Unicode, from Python's own
copy of the character database. Run it again with a newer Python to follow a newer Unicode:
    python3 tools/unicode/composition.py > src/Brimvale.Protocol/social/composition.txt"""
import sys
import unicodedata as ud

print(f"# Unicode {ud.unidata_version}: canonical decompositions, '!' where the pair never composes again; then combining classes.")
for code in range(0x110000):
    c = chr(code)
    if 0xAC00 <= code <= 0xD7A3:
        continue  # Hangul syllables are worked out, not listed.
    d = ud.decomposition(c)
    if not d or d.startswith("<"):
        continue
    parts = [int(p, 16) for p in d.split()]
    composes = len(parts) == 2 and ud.normalize("NFC", "".join(map(chr, parts))) == c
    print(f"{code:04X} {' '.join(f'{p:04X}' for p in parts)}{'' if composes or len(parts) == 1 else ' !'}")

print("#")
start, last, klass = None, None, None
def flush():
    if start is not None and klass:
        print(f"{start:04X}" + (f"..{last:04X}" if last != start else "") + f" {klass}")
for code in range(0x110000):
    k = ud.combining(chr(code))
    if k != klass or code != (last or 0) + 1:
        flush()
        start, klass = code, k
    last = code
flush()
