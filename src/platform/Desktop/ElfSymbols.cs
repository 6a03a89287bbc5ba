using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// Reads function addresses from the full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF
/// file, including the local functions a shared library does not export (raylib links GLFW into
/// itself without exporting it). The addresses are the file's own; add the library's load base.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionSymbols = 2; // SHT_SYMTAB
    private const int KindFunction = 2;   // STT_FUNC
    private const int SymbolSize = 24;    // sizeof(Elf64_Sym)

    /// <summary>
    /// Fills <paramref name="values"/> with the address of each named function; null when done, or
    /// why not: the file is no ELF64 file for this processor, has no symbol table (stripped), lacks a
    /// name, or has two different functions of the same name.
    /// </summary>
    public static string? Find(string path, ReadOnlySpan<string> names, Span<ulong> values)
    {
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        if (!header.AsSpan(0, 4).SequenceEqual("\u007FELF"u8)) return "not an ELF file";
        if (header[4] != 2 || header[5] != 1) return "not a 64-bit little-endian ELF file";
        if (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x12)) != ThisMachine()) return "built for another processor";

        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < 64 || sectionCount == 0) return "no section headers";
        var sections = Read(file, sectionsAt, sectionSize * sectionCount);

        for (int i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbols) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount) return "a broken symbol table";
            var strings = sections.AsSpan(link * sectionSize, 64);
            var symbols = Read(file, Offset(section), Size(section));
            var text = Read(file, Offset(strings), Size(strings));
            return Match(symbols, text, names, values);
        }
        return "no symbol table (stripped)";
    }

    private static string? Match(byte[] symbols, byte[] text, ReadOnlySpan<string> names, Span<ulong> values)
    {
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++) wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        values.Clear();
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            bool defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            if ((symbol[4] & 0xF) != KindFunction || !defined || value == 0) continue;
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= text.Length) continue;
            var name = text.AsSpan((int)nameAt);
            int end = name.IndexOf((byte)0);
            if (end < 0) continue;
            name = name[..end];
            for (int n = 0; n < wanted.Length; n++)
            {
                if (!name.SequenceEqual(wanted[n])) continue;
                if (values[n] != 0 && values[n] != value) return "two functions named " + names[n];
                values[n] = value;
            }
        }
        for (int n = 0; n < names.Length; n++)
            if (values[n] == 0) return "no function " + names[n];
        return null;
    }

    private static ushort ThisMachine() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 62,    // EM_X86_64
        Architecture.Arm64 => 183, // EM_AARCH64
        _ => 0,
    };

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    private static int Size(ReadOnlySpan<byte> section) => checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]));

    private static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        for (int done = 0; done < length;)
        {
            int read = RandomAccess.Read(file, bytes.AsSpan(done), offset + done);
            if (read == 0) throw new EndOfStreamException();
            done += read;
        }
        return bytes;
    }
}
