using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Finds functions of a loaded shared library on Linux by their names in its symbol table, also
/// those it does not export (the window library that raylib links in).
/// </summary>
internal static unsafe class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that exports <paramref name="anchor"/>,
    /// or false when the library cannot be read so. The anchor must sit where its symbol table says,
    /// so a file that is not the loaded library is never trusted.
    /// </summary>
    public static bool TryFind(nint anchor, string anchorName, ReadOnlySpan<string> names, Span<nint> found)
    {
        found.Clear();
        if (!OperatingSystem.IsLinux() || anchor == 0 || !TryLocate(anchor, out var path, out var loadBase))
        {
            return false;
        }

        try
        {
            var symbols = ReadFunctions(path);
            if (!symbols.TryGetValue(anchorName, out var anchorAt) || loadBase + (nint)anchorAt != anchor)
            {
                return false;
            }

            for (var i = 0; i < names.Length; i++)
            {
                if (!symbols.TryGetValue(names[i], out var at))
                {
                    return false;
                }

                found[i] = loadBase + (nint)at;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>The file and load address of the library holding an address, as the dynamic loader knows them.</summary>
    private static bool TryLocate(nint address, out string path, out nint loadBase)
    {
        path = "";
        loadBase = 0;
        var dladdr = Export("libc.so.6", "dladdr") ?? Export("libdl.so.2", "dladdr");
        if (dladdr is not { } function)
        {
            return false;
        }

        var info = stackalloc nint[4]; // file name, base, symbol name, symbol address
        if (((delegate* unmanaged<nint, nint*, int>)function)(address, info) == 0 || info[0] == 0)
        {
            return false;
        }

        path = Marshal.PtrToStringUTF8(info[0]) ?? "";
        loadBase = info[1];
        return path.Length > 0;
    }

    private static nint? Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address) ? address : null;

    /// <summary>Every function of the file's symbol table, by name, with its address relative to the load base.</summary>
    private static Dictionary<string, ulong> ReadFunctions(string path)
    {
        using var file = File.OpenHandle(path);
        Span<byte> header = stackalloc byte[64];
        Read(file, 0, header);
        if (BinaryPrimitives.ReadUInt32BigEndian(header) != 0x7F454C46 || header[4] != 2 || header[5] != 1)
        {
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        var sections = new byte[entrySize * count];
        Read(file, sectionsAt, sections);

        var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var s = 0; s < count; s++)
        {
            var section = sections.AsSpan(s * entrySize, entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
            {
                continue;
            }

            var table = ReadSection(file, section);
            var strings = ReadSection(file, sections.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * entrySize, entrySize));
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.AsSpan(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                {
                    continue;
                }

                var name = strings.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                var end = name.IndexOf((byte)0);
                functions.TryAdd(Encoding.UTF8.GetString(end < 0 ? name : name[..end]), value);
            }
        }

        return functions;
    }

    private static byte[] ReadSection(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> section)
    {
        var bytes = new byte[checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]))];
        Read(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]), bytes);
        return bytes;
    }

    private static void Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, Span<byte> into)
    {
        if (RandomAccess.Read(file, into, offset) != into.Length)
        {
            throw new InvalidDataException("the file ends early");
        }
    }
}
