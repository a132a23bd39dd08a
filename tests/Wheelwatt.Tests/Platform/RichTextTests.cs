/*
 * Checks both ways of reading a text with colour tags: RichTextRuns, which walks it as coloured
 * runs, and RichText.StripTags, which writes the plain text into a buffer and returns its length.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class RichTextTests
{
    [Fact]
    public void Colour_tags_split_a_text_into_coloured_runs_and_nest()
    {
        // A closing tag goes back to the enclosing colour, not to the base one: "!" has the outer
        // colour again.
        var runs = Runs("Level 3 <color=#22D313>► Level <color=#e0196f>4</color>!</color> done");

        Assert.Equal(new[]
        {
            ("Level 3 ", Rgba.White),
            ("► Level ", new Rgba(0x22, 0xD3, 0x13)),
            ("4", new Rgba(0xe0, 0x19, 0x6f)),
            ("!", new Rgba(0x22, 0xD3, 0x13)),
            (" done", Rgba.White),
        }, runs);
    }

    /// <summary>
    /// A closing colour tag is dropped even when its opening tag was malformed and stays as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    public void Anything_but_a_well_formed_colour_tag_is_drawn_as_it_stands(string text, string plain)
    {
        // Stripping can only shorten a text, so its own length is room enough.
        Span<char> buffer = stackalloc char[text.Length];
        int n = RichText.StripTags(text, buffer);

        Assert.Equal(plain, new string(buffer[..n]));
    }

    private static List<(string, Rgba)> Runs(string text)
    {
        var list = new List<(string, Rgba)>();
        var runs = new RichTextRuns(text, Rgba.White);
        while (runs.MoveNext())
        {
            list.Add((new string(runs.Current.Text), runs.Current.Color));
        }
        return list;
    }
}
