using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Finds functions a loaded Linux shared library keeps to itself (local symbols of its symbol table),
/// from its file and where the process mapped it. Used for the window toolkit built into the native
/// drawing library, whose event callbacks it does not export. Returns 0 when anything does not add up.
/// </summary>
internal static class PrivateSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>
    /// Addresses of <paramref name="names"/> in the mapped library whose file name is <paramref name="fileName"/>;
    /// <paramref name="checkExport"/>, an exported function, proves the file is the one mapped.
    /// </summary>
    public static nint[] Find(string fileName, string checkExport, params string[] names)
    {
        var found = new nint[names.Length];
        if (!OperatingSystem.IsLinux()) return found;
        try
        {
            if (MappedBase(fileName) is not (string path, nint start)) return found;
            Dictionary<string, ulong> values = ReadSymbols(File.ReadAllBytes(path), [checkExport, .. names]);
            if (!values.TryGetValue(checkExport, out ulong check)) return found;
            if (!NativeLibrary.TryLoad(path, out nint handle) || !NativeLibrary.TryGetExport(handle, checkExport, out nint export)) return found;
            if (start + (nint)check != export) return found;
            for (int i = 0; i < names.Length; i++)
            {
                if (values.TryGetValue(names[i], out ulong value)) found[i] = start + (nint)value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            Array.Clear(found);
        }
        return found;
    }

    /// <summary>The path and load address (the mapping at file offset 0) of a library mapped into this process.</summary>
    private static (string Path, nint Start)? MappedBase(string fileName)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            string[] parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || Path.GetFileName(parts[5]) != fileName || parts[2] != "00000000") continue;
            string start = parts[0][..parts[0].IndexOf('-')];
            return (parts[5], (nint)Convert.ToInt64(start, 16));
        }
        return null;
    }

    // ELF64, little endian: walk the section headers to the symbol table and its string table.
    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, string[] wanted)
    {
        var values = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return values;
        ReadOnlySpan<byte> file = elf;
        long sectionOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            ReadOnlySpan<byte> header = file.Slice((int)(sectionOffset + (long)s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            int offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            int size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            int entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            ReadOnlySpan<byte> strings = file.Slice((int)(sectionOffset + (long)link * sectionSize), sectionSize);
            int stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (int at = offset; at + entry <= offset + size; at += entry)
            {
                int nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
                int end = file[nameAt..].IndexOf((byte)0);
                string name = System.Text.Encoding.ASCII.GetString(file.Slice(nameAt, end));
                if (Array.IndexOf(wanted, name) >= 0) values[name] = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 8)..]);
            }
        }
        return values;
    }
}
