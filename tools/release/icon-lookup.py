#!/usr/bin/env python3
"""Looks an icon up as GTK's icon theme finds it for a menu, at each of the given sizes.

  icon-lookup.py NAME SIZE...    prints the file found at each size; exit 1 unless each is of that size
"""
import sys

import gi

gi.require_version("Gtk", "3.0")
from gi.repository import Gtk  # noqa: E402

if len(sys.argv) < 3:
    print(__doc__.strip(), file=sys.stderr)
    sys.exit(2)
theme = Gtk.IconTheme.new()
found_all = True
for size in map(int, sys.argv[2:]):
    info = theme.lookup_icon(sys.argv[1], size, 0)
    print(size, info.get_filename() if info else "not found")
    found_all = found_all and info is not None and info.get_base_size() == size
sys.exit(0 if found_all else 1)
