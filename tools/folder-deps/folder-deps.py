#!/usr/bin/env python3
"""Which top-level folders of the game use types declared in which others.

A folder uses another when one of its source files names a type declared there (comments and string
literals left out). A name declared in several folders counts for each of them, unless the using folder
declares it itself. A name the file declares as a member (an enum value, a constant, a field, property or
method, unless it is typed with that very name) is the file's own, not a use of a type of the same name
elsewhere; a private type is not seen outside its file. Prints one line per folder with the folders it uses, then the pairs that use each
other both ways, then a summary line; --edges prints every A -> B with the type names that make it.
"""
import argparse
import pathlib
import re
import sys
from collections import defaultdict

DECL = re.compile(r"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],.? ]+?)\s+([A-Z_]\w*)")
IDENT = re.compile(r"\b[A-Za-z_]\w*\b")
ENUM_BODY = re.compile(r"\benum\s+\w+[^{]*\{([^}]*)\}")
ENUM_MEMBER = re.compile(r"(?:^|,)\s*(?:\[[^\]]*\]\s*)?([A-Za-z_]\w*)")
CONST = re.compile(r"\bconst\s+[\w.<>\[\]?]+\s+([A-Za-z_]\w*)\s*=")
MEMBER = re.compile(r"\b(?:public|internal|protected|private)\s+(?:(?:static|readonly|override|virtual|abstract|sealed|new|required)\s+)*"
                    r"([\w.<>\[\]?,]+)\s+([A-Za-z_]\w*)\s*(?:[{;=(]|=>)")
PRIVATE_DECL = re.compile(r"\bprivate\s+(?:(?:static|readonly|sealed|abstract)\s+)*(?:class|struct|interface|enum|record)\s+([A-Z_]\w*)")
COMMENT_OR_STRING = re.compile(
    r'//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|\$?"(?:\\.|[^"\\\n])*"|\'(?:\\.|[^\'\\\n])\'', re.S)


def own_members(text):
    names = set(CONST.findall(text))
    # A member typed with its own name ("public Pin? Pin;") still uses that type.
    names.update(name for kind, name in MEMBER.findall(text) if re.sub(r"[?\[\]]", "", kind) != name)
    for body in ENUM_BODY.findall(text):
        names.update(ENUM_MEMBER.findall(body))
    return names


def folder_of(root, path):
    rel = path.relative_to(root)
    return rel.parts[0] if len(rel.parts) > 1 else None


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("root", nargs="?", default="src/Tetherline")
    ap.add_argument("--edges", action="store_true", help="list the type names behind every reference")
    args = ap.parse_args()
    root = pathlib.Path(args.root)
    files = [p for p in root.rglob("*.cs") if "bin" not in p.parts and "obj" not in p.parts]
    if not files:
        sys.exit(f"folder-deps: no C# files under {root}")

    texts = {}
    declared_in = defaultdict(set)
    for p in files:
        folder = folder_of(root, p)
        if folder is None:
            continue
        text = COMMENT_OR_STRING.sub(" ", p.read_text(encoding="utf-8"))
        texts[p] = (folder, text)
        private = set(PRIVATE_DECL.findall(text))
        for name in DECL.findall(text):
            if name not in private:
                declared_in[name].add(folder)

    uses = defaultdict(lambda: defaultdict(set))
    for p, (folder, text) in texts.items():
        for name in set(IDENT.findall(text)) - own_members(text):
            owners = declared_in.get(name)
            if not owners or folder in owners:
                continue
            for other in owners:
                uses[folder][other].add(name)

    folders = sorted({f for f, _ in texts.values()})
    edges = sum(len(uses[f]) for f in folders)
    for f in folders:
        print(f"{f:10} -> {' '.join(sorted(uses[f])) or '-'}")
        if args.edges:
            for other in sorted(uses[f]):
                print(f"    {other}: {' '.join(sorted(uses[f][other]))}")
    both = [(a, b) for a in folders for b in folders if a < b and b in uses[a] and a in uses[b]]
    print("both ways: " + (" ".join(f"{a}<->{b}" for a, b in both) or "-"))
    print(f"folder-deps: folders={len(folders)} references={edges} both_ways_pairs={len(both)}")


if __name__ == "__main__":
    main()
