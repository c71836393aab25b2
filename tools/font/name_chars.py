#!/usr/bin/env python3
"""Prints the characters a player's name on the online board may well hold, beyond the game's own texts: the
3,755 most common Chinese characters (GB 2312 level 1) and the accented Latin letters (Latin-1 Supplement and
Latin Extended-A). Other players' names are shown with these; a rarer character shows as nothing."""
import sys

chars = []
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.append(bytes([hi, lo]).decode("gb2312"))
        except UnicodeDecodeError:
            pass
chars.extend(chr(c) for c in range(0xC0, 0x180) if chr(c).isalpha())
sys.stdout.write("".join(chars))
