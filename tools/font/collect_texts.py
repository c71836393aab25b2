#!/usr/bin/env python3
"""Prints every character the game can show: the fixed set in base-chars.txt, the characters of every
string and char literal in src/Tetherline/**/*.cs and of every string value in the data JSON files.
The font coverage test collects the same set (FontCoverageTests); keep the two in step."""
import json
import pathlib
import sys


def literal_texts(src):
    """Yields the decoded text of each string or char literal of a C# source (interpolation holes are code)."""
    out = []
    _code(src, 0, out, stop_at_brace=False)
    return out


def _code(s, i, out, stop_at_brace):
    depth = 0
    n = len(s)
    while i < n:
        c = s[i]
        if s.startswith('//', i):
            j = s.find('\n', i)
            i = n if j < 0 else j
        elif s.startswith('/*', i):
            j = s.find('*/', i + 2)
            i = n if j < 0 else j + 2
        elif c == "'":
            i = _quoted(s, i + 1, "'", out)
        elif c in '$@"':
            j = i
            dollars = 0
            verbatim = False
            while j < n and s[j] in '$@':
                dollars += s[j] == '$'
                verbatim |= s[j] == '@'
                j += 1
            if j < n and s[j] == '"' and (j > i or c == '"'):
                i = _string(s, j, dollars, verbatim, out)
            else:
                i = j if j > i else i + 1
        elif stop_at_brace and c == '{':
            depth += 1
            i += 1
        elif stop_at_brace and c == '}':
            if depth == 0:
                return i + 1
            depth -= 1
            i += 1
        else:
            i += 1
    return i


def _string(s, i, dollars, verbatim, out):
    n = len(s)
    quotes = 0
    while i + quotes < n and s[i + quotes] == '"':
        quotes += 1
    if quotes >= 3:
        return _raw(s, i + quotes, quotes, dollars, out)
    i += 1  # past the opening quote ("" right after it is an empty string)
    text = []
    while i < n:
        c = s[i]
        if c == '"':
            if verbatim and i + 1 < n and s[i + 1] == '"':
                text.append('"')
                i += 2
                continue
            i += 1
            break
        if dollars and c in '{}':
            if i + 1 < n and s[i + 1] == c:
                text.append(c)
                i += 2
                continue
            if c == '{':
                i = _code(s, i + 1, out, stop_at_brace=True)
                continue
        if c == '\\' and not verbatim:
            ch, i = _escape(s, i)
            text.append(ch)
            continue
        text.append(c)
        i += 1
    out.append(''.join(text))
    return i


def _raw(s, i, quotes, dollars, out):
    end = s.find('"' * quotes, i)
    end = len(s) if end < 0 else end
    body = s[i:end]
    if dollars:
        # Holes open with as many braces as there are dollar signs; only the text outside them is shown.
        opener, closer = '{' * dollars, '}' * dollars
        parts = []
        k = 0
        while k < len(body):
            h = body.find(opener, k)
            if h < 0:
                parts.append(body[k:])
                break
            parts.append(body[k:h])
            c = body.find(closer, h)
            k = len(body) if c < 0 else c + dollars
        body = ''.join(parts)
    out.append(body)
    return end + quotes


def _quoted(s, i, quote, out):
    text = []
    n = len(s)
    while i < n and s[i] != quote and s[i] != '\n':
        if s[i] == '\\':
            ch, i = _escape(s, i)
            text.append(ch)
        else:
            text.append(s[i])
            i += 1
    out.append(''.join(text))
    return i + 1


def _escape(s, i):
    kind = s[i + 1] if i + 1 < len(s) else ''
    if kind in 'uUx':
        digits = {'u': 4, 'U': 8, 'x': 4}[kind]
        j = i + 2
        while j < len(s) and j < i + 2 + digits and s[j] in '0123456789abcdefABCDEF':
            j += 1
        return (chr(int(s[i + 2:j], 16)) if j > i + 2 else ''), j
    simple = {'n': '\n', 't': '\t', 'r': '\r', '0': '\0', 'a': '\a', 'b': '\b', 'f': '\f', 'v': '\v', 'e': '\x1b'}
    return simple.get(kind, kind), i + 2


def json_strings(value, out):
    if isinstance(value, str):
        out.append(value)
    elif isinstance(value, list):
        for v in value:
            json_strings(v, out)
    elif isinstance(value, dict):
        for v in value.values():
            json_strings(v, out)


def main(repo):
    root = pathlib.Path(repo)
    texts = [(root / 'tools/font/base-chars.txt').read_text(encoding='utf-8')]
    game = root / 'src/Tetherline'
    for path in sorted(game.rglob('*.cs')):
        if {'bin', 'obj'} & set(path.relative_to(game).parts):
            continue
        texts += literal_texts(path.read_text(encoding='utf-8-sig'))
    data = game / 'Content/data'
    if data.is_dir():
        for path in sorted(data.rglob('*.json')):
            json_strings(json.loads(path.read_text(encoding='utf-8-sig')), texts)
    chars = sorted({ch for t in texts for ch in t if ord(ch) >= 0x20 and not 0x7F <= ord(ch) <= 0x9F and not 0xD800 <= ord(ch) <= 0xDFFF})
    sys.stdout.write(''.join(chars))


if __name__ == '__main__':
    main(sys.argv[1] if len(sys.argv) > 1 else '.')
