#!/usr/bin/env python3
"""Reads what a shipped binary asks of the system, from the binary itself.

  binaries.py glibc FILE...   the newest GLIBC_x.y symbol version the ELF files need
  binaries.py macos FILE...   the highest minimum macOS of the Mach-O files' load commands
  binaries.py pe FILE         a Windows exe's format, subsystem, icon and version resources
"""
import struct
import sys


def version_key(text):
    return tuple(int(p) for p in text.split("."))


# ELF: the version needs (.gnu.version_r) name each library's symbol versions, GLIBC_2.34 and so on.
def glibc_needs(path):
    data = open(path, "rb").read()
    if data[:4] != b"\x7fELF" or data[4] != 2:
        raise ValueError(f"{path}: not a 64-bit ELF file")
    shoff, = struct.unpack_from("<Q", data, 0x28)
    shentsize, shnum = struct.unpack_from("<HH", data, 0x3A)
    sections = [struct.unpack_from("<IIQQQQIIQQ", data, shoff + i * shentsize) for i in range(shnum)]
    found = set()
    for _, kind, _, _, offset, _, link, info, _, _ in sections:
        if kind != 0x6FFFFFFE:  # SHT_GNU_verneed
            continue
        strings = sections[link][4]
        at = offset
        for _ in range(info):
            _, count, _, aux, following = struct.unpack_from("<HHIII", data, at)
            a = at + aux
            for _ in range(count):
                _, _, _, name, next_aux = struct.unpack_from("<IHHII", data, a)
                end = data.index(b"\0", strings + name)
                text = data[strings + name:end].decode()
                if text.startswith("GLIBC_") and text[6:7].isdigit():
                    found.add(text[6:])
                a += next_aux
            at += following
    return found


# Mach-O: LC_BUILD_VERSION (minos) or LC_VERSION_MIN_MACOSX (version), in each slice of a universal file.
def macos_minimums(path):
    data = open(path, "rb").read()
    magic, = struct.unpack_from(">I", data, 0)
    if magic in (0xCAFEBABE, 0xCAFEBABF):
        count, = struct.unpack_from(">I", data, 4)
        wide = magic == 0xCAFEBABF
        step = 32 if wide else 20
        slices = []
        for i in range(count):
            at = 8 + i * step
            offset = struct.unpack_from(">Q" if wide else ">I", data, at + 8)[0]
            slices.append(offset)
        return [m for s in slices for m in slice_minimums(path, data, s)]
    return slice_minimums(path, data, 0)


def slice_minimums(path, data, base):
    magic, = struct.unpack_from("<I", data, base)
    if magic != 0xFEEDFACF:
        raise ValueError(f"{path}: not a 64-bit Mach-O file")
    ncmds, = struct.unpack_from("<I", data, base + 16)
    at = base + 32
    found = []
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, at)
        if cmd == 0x32:  # LC_BUILD_VERSION: platform, minos
            platform, minos = struct.unpack_from("<II", data, at + 8)
            if platform == 1:  # macOS
                found.append(minos)
        elif cmd == 0x24:  # LC_VERSION_MIN_MACOSX
            found.append(struct.unpack_from("<I", data, at + 8)[0])
        at += size
    if not found:
        raise ValueError(f"{path}: no minimum macOS in its load commands")
    return [f"{v >> 16}.{(v >> 8) & 0xFF}" + (f".{v & 0xFF}" if v & 0xFF else "") for v in found]


# PE: the optional header's subsystem and OS version; the resource tree's icons and version strings.
def pe_facts(path):
    data = open(path, "rb").read()
    if data[:2] != b"MZ":
        raise ValueError(f"{path}: not a Windows executable")
    pe, = struct.unpack_from("<I", data, 0x3C)
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError(f"{path}: no PE header")
    machine, nsections, _, _, _, optsize, _ = struct.unpack_from("<HHIIIHH", data, pe + 4)
    opt = pe + 24
    magic, = struct.unpack_from("<H", data, opt)
    os_major, os_minor = struct.unpack_from("<HH", data, opt + 40)
    subsystem, = struct.unpack_from("<H", data, opt + 68)
    directories = opt + (112 if magic == 0x20B else 96)
    res_rva, res_size = struct.unpack_from("<II", data, directories + 2 * 8)
    table = opt + optsize
    sections = [struct.unpack_from("<8sIIII", data, table + i * 40) for i in range(nsections)]

    def at_rva(rva):
        for _, vsize, vaddr, rawsize, rawptr in sections:
            if vaddr <= rva < vaddr + max(vsize, rawsize):
                return rawptr + rva - vaddr
        raise ValueError(f"{path}: address {rva:#x} lies in no section")

    facts = {
        "format": {0x20B: "PE32+", 0x10B: "PE32"}.get(magic, hex(magic)),
        "machine": {0x8664: "x86-64", 0x14C: "i386", 0xAA64: "arm64"}.get(machine, hex(machine)),
        "subsystem": {2: "GUI", 3: "console"}.get(subsystem, str(subsystem)),
        "os": f"{os_major}.{os_minor}",
        "icons": 0,
        "icon-groups": 0,
    }
    if res_rva == 0:
        return facts
    root = at_rva(res_rva)

    def entries(offset):
        named, ids = struct.unpack_from("<HH", data, offset + 12)
        for i in range(named + ids):
            ident, target = struct.unpack_from("<II", data, offset + 16 + i * 8)
            yield ident, target

    def leaves(target):
        if target & 0x80000000:
            for _, sub in entries(root + (target & 0x7FFFFFFF)):
                yield from leaves(sub)
        else:
            rva, size = struct.unpack_from("<II", data, root + target)
            yield data[at_rva(rva):at_rva(rva) + size]

    for kind, target in entries(root):
        blobs = list(leaves(target))
        if kind == 3:
            facts["icons"] = len(blobs)
        elif kind == 14:
            facts["icon-groups"] = len(blobs)
        elif kind == 16 and blobs:
            facts.update(version_strings(blobs[0]))
    return facts


def version_strings(blob):
    found = {}
    for key in ("CompanyName", "ProductName", "ProductVersion", "FileVersion", "FileDescription"):
        name = (key + "\0").encode("utf-16-le")
        at = blob.find(name)
        if at < 0:
            continue
        at += len(name)
        at += (-at) % 4
        end = at
        while blob[end:end + 2] != b"\0\0":
            end += 2
        found[key] = blob[at:end].decode("utf-16-le")
    return found


def main(args):
    if len(args) < 2 or args[0] not in ("glibc", "macos", "pe"):
        print(__doc__.strip(), file=sys.stderr)
        return 2
    try:
        if args[0] == "glibc":
            needs = set().union(*(glibc_needs(f) for f in args[1:]))
            print(max(needs, key=version_key) if needs else "none")
        elif args[0] == "macos":
            print(max((m for f in args[1:] for m in macos_minimums(f)), key=version_key))
        else:
            for key, value in pe_facts(args[1]).items():
                print(f"{key}: {value}")
    except (OSError, ValueError, struct.error) as e:
        print(f"binaries.py: {e}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
