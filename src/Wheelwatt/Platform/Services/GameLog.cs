namespace Wheelwatt.Platform.Services;

/// <summary>
/// The log that static game code (the balance formulas) writes to. Each game host sets it for its own
/// flow of execution, so games running side by side in one process (tests) never see each other's lines.
/// </summary>
public static class GameLog
{
    private static readonly AsyncLocal<IDebugLog?> current = new();

    public static IDebugLog Current => current.Value ?? ConsoleDebugLog.Instance;

    public static void Use(IDebugLog log) => current.Value = log;
}
