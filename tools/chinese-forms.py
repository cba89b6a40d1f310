#!/usr/bin/env python3
"""Prints the word filter's ChineseForms.txt. Needs uconv (Debian: icu-devtools), whose Unicode data it tabulates."""
import subprocess
import textwrap

HEADING = """\
# Each entry is a simplified character, the traditional form that it takes by itself, then any other such forms.
# Printed by tools/chinese-forms.py from the Unicode Consortium's data (https://www.unicode.org/license.txt)."""


def characters_of(encoding):
    return [chr(code) for code in range(0x4E00, 0xA000) if chr(code).encode(encoding, "ignore")]


def converted(characters, transform):
    # One character to a line, so that none is read as part of a word.
    answer = subprocess.run(
        ["uconv", "-f", "utf-8", "-t", "utf-8", "-x", transform],
        input="\n".join(characters), capture_output=True, encoding="utf-8", check=True)
    return dict(zip(characters, answer.stdout.split("\n"), strict=True))


forms = converted(characters_of("gb2312"), "Simplified-Traditional")
for traditional, simplified in converted(characters_of("big5"), "Traditional-Simplified").items():
    if simplified != traditional and simplified in forms and traditional not in forms[simplified]:
        forms[simplified] += traditional

entries = [simplified + others for simplified, others in forms.items() if others != simplified]
print(HEADING)
print(textwrap.fill(" ".join(entries), width=70))
