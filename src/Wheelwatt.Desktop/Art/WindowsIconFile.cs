namespace Wheelwatt.Desktop.Art;

/// <summary>
/// A Windows icon file (.ico) holding square PNG pictures, one entry a size, as Windows reads them since Vista.
/// </summary>
public static class WindowsIconFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    private const int LargestSize = 256;

    /// <summary>The file's bytes for the given (size, PNG bytes) pictures; sizes above 256 are left out, as the format has no room for them.</summary>
    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var kept = pictures.Where(p => p.Size is > 0 and <= LargestSize).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)kept.Count);
        int offset = HeaderSize + EntrySize * kept.Count;
        foreach (var (size, png) in kept)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(size % LargestSize));
            writer.Write((byte)(size % LargestSize));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in kept)
        {
            writer.Write(png);
        }
        writer.Flush();
        return file.ToArray();
    }
}
