namespace Wheelwatt.Platform.Services;

/// <summary>Writes plain lines to standard output and errors to standard error.</summary>
public sealed class ConsoleDebugLog : IDebugLog
{
    public static readonly ConsoleDebugLog Instance = new();

    public void Log(string message) => Console.Out.WriteLine(message);

    public void LogError(string message) => Console.Error.WriteLine(message);
}
