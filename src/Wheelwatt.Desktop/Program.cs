namespace Wheelwatt.Desktop;

/// <summary>The desktop game's entry point: the command line, with one plain line on standard error for any failure.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return CommandLine.Run(args);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"wheelwatt: {OneLine(ex.Message)}");
            return 1;
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
