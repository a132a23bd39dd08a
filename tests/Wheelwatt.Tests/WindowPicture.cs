/*
 * Decodes a PNG file into a flat array of RGB bytes and measures colours, sky, differences and
 * sharpness on it. Read gathers the header and the compressed data chunk by chunk, then Decode
 * checks the format and passes the data through Inflate, Unfilter and ToRgb in that order. Pixels
 * lie row by row from the top, three bytes each, and the measuring methods count on that layout.
 * The array is not written to once the constructor has it: HalfSize and Doubled build new
 * pictures. The two comparisons walk both arrays in step, so the pictures must have the same size.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wheelwatt.Tests;

/// <summary>
/// A screenshot read back from its PNG file (8-bit grey, RGB or RGBA, not interlaced), with the colour questions
/// the window test asks of it.
/// </summary>
public sealed class WindowPicture
{
    /// <summary>
    /// Width * Height * 3 bytes. In a picture 10 wide, pixel (2, 1) starts at (1 * 10 + 2) * 3 =
    /// 36.
    /// </summary>
    private readonly byte[] rgb;

    private WindowPicture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Neither coordinate is checked against the size: x equal to Width gives the first pixel of
    /// the next row, and an exception comes only when the index leaves the array.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>Sky blue: blue clearly above red and not below green.</summary>
    public static bool IsSky((byte R, byte G, byte B) c) => c.B > c.R + 30 && c.B + 5 > c.G;

    /// <summary>
    /// Packs the three bytes into one integer, so that equal colours meet in the set: (1, 2, 3)
    /// becomes 0x010203.
    /// </summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgb.Length; i += 3)
        {
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>The share of sky pixels in the rows from <paramref name="top"/> (inclusive) to <paramref name="bottom"/>, 0 at the top.</summary>
    public double SkyShare(int top, int bottom)
    {
        int sky = 0;
        int all = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                all++;
                if (IsSky(this[x, y]))
                {
                    sky++;
                }
            }
        }
        // A band without pixels counts as no sky, where 0 / 0 would give NaN.
        return all == 0 ? 0 : (double)sky / all;
    }

    /// <summary>The mean difference per channel from a picture of the same size, 0 to 255.</summary>
    public double MeanDifference(WindowPicture other)
    {
        // A byte can add up to 255, so an int could overflow from about 8.4 million bytes on, some
        // 2.8 million pixels.
        long sum = 0;
        for (int i = 0; i < rgb.Length; i++)
        {
            sum += Math.Abs(rgb[i] - other.rgb[i]);
        }
        return (double)sum / rgb.Length;
    }

    /// <summary>The share of pixels where some channel differs from the other picture by more than <paramref name="threshold"/>.</summary>
    public double ShareDifferingBy(WindowPicture other, int threshold)
    {
        int differing = 0;
        for (int i = 0; i < rgb.Length; i += 3)
        {
            // A pixel counts once however many of its channels differ, and the threshold itself is
            // still allowed: at 10, a channel going from 100 to 110 does not count, one going to
            // 111 does.
            if (Math.Abs(rgb[i] - other.rgb[i]) > threshold || Math.Abs(rgb[i + 1] - other.rgb[i + 1]) > threshold ||
                Math.Abs(rgb[i + 2] - other.rgb[i + 2]) > threshold)
            {
                differing++;
            }
        }
        return (double)differing / (rgb.Length / 3);
    }

    /// <summary>The picture at half its size, each pixel the mean of a 2 × 2 block (an odd last row or column is left out).</summary>
    public WindowPicture HalfSize()
    {
        int width = Width / 2;
        int height = Height / 2;
        var half = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                for (int c = 0; c < 3; c++)
                {
                    int sum = rgb[((2 * y) * Width + 2 * x) * 3 + c] + rgb[((2 * y) * Width + 2 * x + 1) * 3 + c] +
                        rgb[((2 * y + 1) * Width + 2 * x) * 3 + c] + rgb[((2 * y + 1) * Width + 2 * x + 1) * 3 + c];
                    // Adding 2 before the division rounds to the nearest value, halves upwards: a
                    // sum of 10 gives 3, a sum of 9 gives 2. The largest sum, 4 * 255 = 1020,
                    // gives 255 and still fits the byte.
                    half[(y * width + x) * 3 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return new WindowPicture(width, height, half);
    }

    /// <summary>The picture at twice its size, each pixel a 2 × 2 block: what stretching a picture over a Retina screen shows.</summary>
    public WindowPicture Doubled()
    {
        // Four pixels for one, three bytes each: 12 bytes per source pixel.
        var doubled = new byte[Width * Height * 12];
        for (int y = 0; y < 2 * Height; y++)
        {
            for (int x = 0; x < 2 * Width; x++)
            {
                for (int c = 0; c < 3; c++)
                {
                    // Integer division sends columns 0 and 1 to source column 0, 2 and 3 to column
                    // 1, and rows likewise.
                    doubled[(y * 2 * Width + x) * 3 + c] = rgb[((y / 2) * Width + x / 2) * 3 + c];
                }
            }
        }
        return new WindowPicture(2 * Width, 2 * Height, doubled);
    }

    /// <summary>
    /// How much the picture changes from pixel to pixel (the sum of differences to the right and below neighbours):
    /// a blurred picture has less of it, a jagged one more.
    /// </summary>
    public double EdgeEnergy()
    {
        long sum = 0;
        int stride = Width * 3;
        // Both loops stop one short, so the neighbours to the right and below exist; the last row
        // and column serve just as neighbours. The sum is not divided by the size, so it compares
        // pictures of the same size.
        for (int y = 0; y + 1 < Height; y++)
        {
            for (int x = 0; x + 1 < Width; x++)
            {
                int i = y * stride + x * 3;
                for (int c = 0; c < 3; c++)
                {
                    sum += Math.Abs(rgb[i + c] - rgb[i + 3 + c]) + Math.Abs(rgb[i + c] - rgb[i + stride + c]);
                }
            }
        }
        return sum;
    }

    /// <summary>
    /// Needs the eight signature bytes first; a file with other ones is refused before any chunk is
    /// read.
    /// </summary>
    public static WindowPicture Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> signature = stackalloc byte[8];
        file.ReadExactly(signature);
        if (!signature.SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }
        var header = Array.Empty<byte>();
        using var compressed = new MemoryStream();
        // Ends at the IEND chunk or the end of the file. Chunks of other types are read and
        // dropped, which moves the stream on to the next one.
        while (ReadChunk(file, out string type, out byte[] data))
        {
            if (type == "IHDR")
            {
                header = data;
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of a single zlib stream, cut at arbitrary places, so
                // they are joined in file order and inflated together.
                compressed.Write(data);
            }
        }
        return Decode(header, compressed.ToArray());
    }

    /// <summary>
    /// A chunk is a big-endian length, a four-letter type, the data and a four-byte checksum. The
    /// length covers the data alone.
    /// </summary>
    private static bool ReadChunk(Stream file, out string type, out byte[] data)
    {
        Span<byte> lengthAndType = stackalloc byte[8];
        // Fewer than eight bytes left counts as the end, so the caller goes on with the chunks it
        // has.
        if (file.Read(lengthAndType) < 8)
        {
            type = "";
            data = Array.Empty<byte>();
            return false;
        }
        int length = BinaryPrimitives.ReadInt32BigEndian(lengthAndType);
        type = System.Text.Encoding.ASCII.GetString(lengthAndType[4..]);
        data = new byte[length];
        file.ReadExactly(data);
        // Steps over the checksum; without this the next length would be read from the wrong
        // place.
        file.ReadExactly(stackalloc byte[4]);
        return type != "IEND";
    }

    private static WindowPicture Decode(byte[] header, byte[] compressed)
    {
        // Also catches a file without an IHDR chunk, whose header is still the empty array.
        if (header.Length < 13)
        {
            throw new InvalidDataException("The PNG file has no header.");
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(header);
        int height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        byte depth = header[8];
        byte colorType = header[9];
        // Bytes per pixel by colour type: grey, RGB, grey with alpha, RGBA. Palette pictures (type
        // 3) fall to 0 and are refused below.
        int channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || header[12] != 0)
        {
            throw new InvalidDataException($"Unsupported PNG: depth {depth}, colour type {colorType}, interlace {header[12]}.");
        }
        byte[] raw = Inflate(compressed);
        return new WindowPicture(width, height, ToRgb(Unfilter(raw, width, height, channels), width, height, channels));
    }

    private static byte[] Inflate(byte[] compressed)
    {
        using var input = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>
    /// Undoes the filter PNG puts on each row. A raw row is one filter byte and then stride bytes,
    /// hence the stride + 1. Rows go top to bottom and bytes left to right, because the predictors
    /// use bytes already restored.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has none above it; the format counts the missing one as zeros, as it
            // does the pixel left of the first.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = above[i];
                int upLeft = i >= bpp ? above[i - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The sum wraps at 256, as the format wants: 200 + 100 = 300 is stored as 44.
                row[i] = (byte)(line[i] + predictor);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is taken.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Repeats a grey value in all three channels and leaves alpha out, so transparent pixels keep
    /// their stored colour.
    /// </summary>
    private static byte[] ToRgb(byte[] pixels, int width, int height, int channels)
    {
        var rgb = new byte[width * height * 3];
        for (int p = 0; p < width * height; p++)
        {
            bool grey = channels < 3;
            rgb[p * 3] = pixels[p * channels];
            rgb[p * 3 + 1] = pixels[p * channels + (grey ? 0 : 1)];
            rgb[p * 3 + 2] = pixels[p * channels + (grey ? 0 : 2)];
        }
        return rgb;
    }
}
