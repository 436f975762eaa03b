#!/usr/bin/env python3
"""Checks a macOS app bundle: the Info.plist keys and that what they name is there.

  check-bundle.py APP VERSION MINIMUM     prints each fault; exit 1 when there is one
"""
import os
import plistlib
import sys


def faults(app, version, minimum):
    contents = os.path.join(app, "Contents")
    with open(os.path.join(contents, "Info.plist"), "rb") as f:
        plist = plistlib.load(f)
    expected = {
        "CFBundleName": "Eco City Metro",
        "CFBundleExecutable": "EcoMetro",
        "CFBundlePackageType": "APPL",
        "CFBundleShortVersionString": version,
        "CFBundleVersion": version,
        "LSMinimumSystemVersion": minimum,
        "NSHighResolutionCapable": True,
    }
    for key, value in expected.items():
        if plist.get(key) != value:
            yield f"Info.plist {key} is {plist.get(key)!r}, not {value!r}"
    if not plist.get("CFBundleIdentifier", "").count("."):
        yield f"Info.plist CFBundleIdentifier {plist.get('CFBundleIdentifier')!r} is no reverse-domain name"
    exe = os.path.join(contents, "MacOS", plist.get("CFBundleExecutable", ""))
    if not os.access(exe, os.X_OK):
        yield f"no executable {exe}"
    icon = os.path.join(contents, "Resources", plist.get("CFBundleIconFile", ""))
    if not os.path.isfile(icon) or open(icon, "rb").read(4) != b"icns":
        yield f"no .icns icon {icon}"
    for shipped in ("assets/tables/Lines.csv", "settings.json"):
        if not os.path.isfile(os.path.join(contents, "Resources", shipped)):
            yield f"no {shipped} in Contents/Resources"


if __name__ == "__main__":
    if len(sys.argv) != 4:
        print(__doc__.strip(), file=sys.stderr)
        sys.exit(2)
    found = list(faults(*sys.argv[1:]))
    for fault in found:
        print(fault)
    sys.exit(1 if found else 0)
