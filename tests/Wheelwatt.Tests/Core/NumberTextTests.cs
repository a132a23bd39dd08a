/*
 * Pins how amounts are turned into short texts. GameManager.DoubleToDisplayString is checked
 * against fixed tables, against a second calculation over random amounts, and under several
 * cultures. ShowNumber is then checked to leave that same text on a reused Text, and
 * NumberText.Write to fill a buffer with what NumberText.Format returns. The tests share one game
 * and one log per test case; the log matters because amounts within the suffix table must log
 * nothing, while those past it must log an error.
 */
using System.Globalization;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

public sealed class NumberTextTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty and a
    /// notation set on the game does not reach the next case.
    /// </summary>
    private readonly RecordingDebugLog log = new();
    private readonly GameManager game;

    public NumberTextTests()
    {
        game = new GameManager(new GameServices
        {
            Log = log,
            Clock = new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = Path.GetTempPath(),
            Random = new GameRandom(1),
        });
    }

    /// <summary>
    /// Rounding goes to tenths below 100 and to whole numbers from there, ties to even: 0.05 is
    /// half a tenth and becomes 0, 0.15 becomes 0.2, 150.5 becomes 150. The suffix is chosen before
    /// rounding, at 9999.9, so 9999.89 rounds to 10000 without a suffix while 9999.9 becomes 10K.
    /// Negative amounts take no suffix and keep their tenths at every size, cut to 15 significant
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12.34, "12.3")]
    [InlineData(12.3, "12.3")]
    [InlineData(0.05, "0")]
    [InlineData(0.15, "0.2")]
    [InlineData(150.5, "150")]
    [InlineData(9999.5, "10000")]
    [InlineData(9999.89, "10000")]
    [InlineData(9999.9, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(1234567, "1235K")]
    [InlineData(12345678, "12.3M")]
    [InlineData(2.5e15, "2500T")]
    [InlineData(2.5e16, "25aa")]
    [InlineData(4.2e91, "42az")]
    [InlineData(4.2e94, "42ba")]
    [InlineData(1e180, "1000cc")]
    [InlineData(-5.25, "-5.2")]
    [InlineData(-0.04, "0")]
    [InlineData(-12345.67, "-12345.7")]
    [InlineData(-1.5e20, "-150000000000000000000")]
    [InlineData(-1.2345678901234567e17, "-123456789012346000")]
    public void Amounts_show_with_four_digits_at_most_and_a_suffix(double number, string expected)
    {
        Assert.Equal(expected, game.DoubleToDisplayString(number));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_counter_showing_the_same_amount_is_written_again_when_the_notation_changes_and_after_another_text()
    {
        var text = new Wheelwatt.Platform.Text();
        game.ShowNumber(text, 12345678);
        Assert.Equal("12.3M", text.Content);

        // The amount stays the same and only the notation changes, so a counter that compared
        // amounts alone would leave 12.3M standing.
        game.numberNotation = NumberNotation.Scientific;
        game.ShowNumber(text, 12345678);
        Assert.Equal(game.DoubleToDisplayString(12345678), text.Content);
        Assert.NotEqual("12.3M", text.Content);

        // SetText changes the content without going through ShowNumber; the same amount must still
        // replace MAX afterwards.
        text.SetText("MAX");
        game.ShowNumber(text, 12345678);
        Assert.Equal(game.DoubleToDisplayString(12345678), text.Content);
    }

    [Fact]
    public void A_counter_easing_through_amounts_reads_each_amounts_own_text()
    {
        var text = new Wheelwatt.Platform.Text();
        // Neighbours either share a text or fall on two sides of a limit. 12349 and 12301 both
        // read 12.3K, 9999.94 reads 10K but 9999.86 reads 10000, and 99.96 reads 100 but 99.94
        // reads 99.9. Both mistakes would show here: keeping an old text too long, or treating
        // close amounts as equal.
        double[] easing =
        {
            12349, 12301, 12250.2, 10000.1, 9999.94, 9999.86, 9999.9, 100.04, 99.96, 99.94, 0.06, 0.04, 0, -0.04,
            -0.06, -1e21, -1.2e21, 1.23456e30, 1.23449e30, 1.2e200, 1.3e200,
        };
        // One Text goes through all the passes, and Suffixes comes back at the end, so a text
        // remembered from the scientific pass would be caught.
        foreach (var notation in new[] { NumberNotation.Suffixes, NumberNotation.Scientific, NumberNotation.Suffixes })
        {
            game.numberNotation = notation;
            foreach (double amount in easing)
            {
                game.ShowNumber(text, amount);
                Assert.Equal(game.DoubleToDisplayString(amount), text.Content);
            }
        }
    }

    /// <summary>
    /// The digits are written straight from the rounded amount's tenths; they must be the shortest general form
    /// (15 significant digits, no trailing zeros) of that amount, for amounts of every size and sign.
    /// </summary>
    [Fact]
    public void The_digits_are_the_shortest_general_form_of_the_rounded_amount()
    {
        // The fixed seed gives the same amounts on each run, so a failure can be repeated.
        var random = new Random(25);
        for (int i = 0; i < 200_000; i++)
        {
            // Powers run from 0.001 up to just under 1e14, and the further factor below 1 only
            // makes them smaller. That keeps amounts under 1e15, where G15 would begin to write an
            // exponent.
            double magnitude = Math.Pow(10, random.NextDouble() * 17 - 3);
            double number = (random.Next(4) == 0 ? -1 : 1) * magnitude * random.NextDouble();
            if (i % 3 == 0)
            {
                // Amounts on a tie or a tenth, where the rounding decides.
                number = Math.Round(number * 20) / 20;
            }
            Assert.Equal(ShortestFormOfRounded(number), game.DoubleToDisplayString(number));
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Works out the expected text by a second route, plain division and the framework's own
    /// formatting, so that it does not share a mistake with the code under test.
    /// </summary>
    private static string ShortestFormOfRounded(double number)
    {
        int suffix = 0;
        // Counts the divisions by 1000: 12345 takes one, leaving 12.345 and suffix 1. A negative
        // amount never enters the loop, which is why it gets no suffix.
        while (number >= 9999.9)
        {
            suffix++;
            number /= 1000;
        }
        // 12.345 becomes 123.45 tenths, rounds to 123 and shows as 12.3. A small negative amount
        // such as -0.04 rounds to negative zero; adding 0.0 below makes it positive, as it would
        // otherwise print as -0.
        double shown = number < 100 ? Math.Round(number * 10, MidpointRounding.ToEven) / 10 : Math.Round(number, MidpointRounding.ToEven);
        // Below 1e15 the general form has no exponent; larger negative amounts are covered above.
        return (shown + 0.0).ToString("G15", CultureInfo.InvariantCulture) + Suffixes[suffix];
    }

    /// <summary>
    /// Indexed by the number of divisions by 1000, so the K of 12.3K stands at index 1.
    /// </summary>
    private static readonly string[] Suffixes = NumberSuffixes.Create();

    /// <summary>
    /// 1e180 still has a suffix, 1e185 does not. Infinity stays infinite however often it is
    /// divided, so the search for a suffix has to stop at the end of the table.
    /// </summary>
    [Theory]
    [InlineData(1e185)]
    [InlineData(double.PositiveInfinity)]
    public void Amounts_past_the_last_suffix_show_as_Inf_and_are_logged(double number)
    {
        Assert.Equal("Inf", game.DoubleToDisplayString(number));
        Assert.Equal(new LogLine("Huge number in DoubleToDisplayString", IsError: true), Assert.Single(log.Lines));
    }

    /// <summary>
    /// German and French write a decimal comma, and Swedish can use a minus sign other than the
    /// ASCII hyphen, so both the separator and the sign are tested. The last amount has 16 digits
    /// and is rounded to 15, which turns its final 56 into 60.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("fr-FR")]
    public void The_text_is_the_same_in_every_culture(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal("12.3K", game.DoubleToDisplayString(12345));
            Assert.Equal("-5.2", game.DoubleToDisplayString(-5.25));
            Assert.Equal("-1234567890123460", game.DoubleToDisplayString(-1234567890123456));
        }
        finally
        {
            // The current culture outlives the test on its thread, so it is put back even when an
            // assertion throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Amounts below the first suffix read alike in every notation; from there on a power of ten replaces the suffix.</summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(12.34, "12.3", "12.3", "12.3")]
    [InlineData(150.5, "150", "150", "150")]
    [InlineData(-5.25, "-5.2", "-5.2", "-5.2")]
    [InlineData(9999.5, "10000", "10000", "10000")]
    [InlineData(9999.89, "10000", "10000", "10000")]
    [InlineData(9999.9, "10K", "1e4", "10e3")]
    [InlineData(12345, "12.3K", "1.23e4", "12.3e3")]
    [InlineData(123456, "123K", "1.23e5", "123e3")]
    [InlineData(999950, "1000K", "1e6", "1e6")]
    [InlineData(1234567, "1235K", "1.23e6", "1.23e6")]
    [InlineData(2.5e16, "25aa", "2.5e16", "25e15")]
    [InlineData(1.23e44, "123aj", "1.23e44", "123e42")]
    [InlineData(1.23456e45, "1235aj", "1.23e45", "1.23e45")]
    [InlineData(1e180, "1000cc", "1e180", "1e180")]
    [InlineData(9.9e180, "9900cc", "9.9e180", "9.9e180")]
    public void Each_notation_writes_the_table_of_amounts(double number, string suffixes, string scientific, string engineering)
    {
        Assert.Equal(suffixes, Show(number, NumberNotation.Suffixes));
        // Rounding can carry into the exponent: 999950 is 9.9995e5, which rounds to 10.00e5 and
        // must read 1e6. The engineering form carries as well, from 999.95e3 to 1e6, where the
        // suffix form stays at 1000K.
        Assert.Equal(scientific, Show(number, NumberNotation.Scientific));
        Assert.Equal(engineering, Show(number, NumberNotation.Engineering));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void Past_the_last_suffix_every_notation_shows_Inf_and_logs(NumberNotation notation)
    {
        Assert.Equal("Inf", Show(1e185, notation));
        Assert.Equal("Inf", Show(double.PositiveInfinity, notation));
        Assert.All(log.Lines, line => Assert.Equal(new LogLine("Huge number in DoubleToDisplayString", IsError: true), line));
        // Assert.All passes on an empty list, so the count is what proves that each of the two
        // calls logged its line.
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void The_text_without_a_string_matches_the_string()
    {
        Span<char> buffer = stackalloc char[NumberText.MaxLength];
        foreach (double number in new[] { 9999.9, 4.56e77, 7.1e130 })
        {
            foreach (var notation in Enum.GetValues<NumberNotation>())
            {
                // Only the first length characters of the buffer belong to this amount; the rest
                // may be left from the one before, hence the slice in the comparison.
                int length = NumberText.Write(number, game.numberSuffix, game.numOfSuffixes, log, buffer, notation);
                Assert.Equal(NumberText.Format(number, game.numberSuffix, game.numOfSuffixes, log, notation), buffer[..length].ToString());
            }
        }
    }

    /// <summary>
    /// Leaves the notation set on the shared game, so a caller that needs a certain notation must
    /// name it in each call.
    /// </summary>
    private string Show(double number, NumberNotation notation)
    {
        game.numberNotation = notation;
        return game.DoubleToDisplayString(number);
    }
}
