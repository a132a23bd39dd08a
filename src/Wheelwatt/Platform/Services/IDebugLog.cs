namespace Wheelwatt.Platform.Services;

/// <summary>The engine's debug log: plain and error messages with fixed English texts.</summary>
public interface IDebugLog
{
    void Log(string message);

    void LogError(string message);
}
