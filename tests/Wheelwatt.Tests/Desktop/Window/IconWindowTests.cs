using System.Buffers.Binary;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>`art icon DIR` paints the game's icon with the graphics driver, so it needs a display like a window.</summary>
public sealed class IconWindowTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("wheelwatt-icon-");

    public void Dispose() => work.Delete(recursive: true);

    [WindowFact]
    public void Art_icon_writes_a_png_of_every_size_with_a_clear_corner_and_a_painted_middle_and_the_ico_of_them()
    {
        string folder = Path.Combine(work.FullName, "icons");
        using var display = PrivateDisplay.StartBare();
        var run = GameProcess.RunWith(new Dictionary<string, string> { ["DISPLAY"] = display.Name }, "art", "icon", folder);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);

        foreach (int size in IconPictures.Sizes)
        {
            byte[] png = File.ReadAllBytes(Path.Combine(folder, IconExport.PngName(size)));
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
        // Read without its alpha: the clear corner comes back black, the hamster and wheel in many colours.
        var picture = WindowPicture.Read(Path.Combine(folder, IconExport.PngName(64)));
        Assert.Equal(((byte)0, (byte)0, (byte)0), picture[0, 0]);
        Assert.NotEqual(((byte)0, (byte)0, (byte)0), picture[32, 32]);
        Assert.True(picture.DistinctColors() > 100, $"{picture.DistinctColors()} colours");

        byte[] ico = File.ReadAllBytes(Path.Combine(folder, IconExport.IcoName));
        Assert.Equal(IconPictures.Sizes.Count(s => s <= 256), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
    }
}
