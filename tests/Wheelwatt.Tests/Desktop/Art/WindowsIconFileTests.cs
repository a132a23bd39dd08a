/*
 * Builds an icon file from four small byte arrays standing for pictures, then reads it back field
 * by field: the header, one directory entry per kept picture, and the picture bytes each entry
 * points at. The reader moves through the directory in order, while the pictures are fetched by
 * their offset from the start of the file.
 */
using Wheelwatt.Desktop.Art;

namespace Wheelwatt.Tests.Desktop.Art;

public sealed class WindowsIconFileTests
{
    [Fact]
    public void Each_picture_up_to_256_gets_an_entry_pointing_at_its_png_and_256_is_written_as_0()
    {
        byte[][] pngs = [[1, 2, 3], [4, 5], [6, 7, 8, 9], [10]];
        // The 512 picture has to be dropped, which is why the header counts 3. A side is stored in
        // one byte, so 256 does not fit and becomes 0.
        var file = WindowsIconFile.Build([(16, pngs[0]), (48, pngs[1]), (256, pngs[2]), (512, pngs[3])]);

        using var reader = new BinaryReader(new MemoryStream(file));
        Assert.Equal(0, reader.ReadUInt16());
        Assert.Equal(1, reader.ReadUInt16());
        Assert.Equal(3, reader.ReadUInt16());
        (int Side, byte[] Png)[] expected = [(16, pngs[0]), (48, pngs[1]), (0, pngs[2])];
        foreach (var (side, png) in expected)
        {
            Assert.Equal(side, reader.ReadByte());
            Assert.Equal(side, reader.ReadByte());
            Assert.Equal(0, reader.ReadByte());
            Assert.Equal(0, reader.ReadByte());
            Assert.Equal(1, reader.ReadUInt16());
            Assert.Equal(32, reader.ReadUInt16());
            int length = reader.ReadInt32();
            int offset = reader.ReadInt32();
            Assert.Equal(png, file.AsSpan(offset, length).ToArray());
        }
        // 6 header bytes, 3 entries of 16 and 9 picture bytes make 63; a leftover byte of the
        // dropped picture would make it longer.
        Assert.Equal(6 + 3 * 16 + 3 + 2 + 4, file.Length);
    }
}
