namespace Wheelwatt.Platform.Services;

/// <summary>One line of the debug log.</summary>
public readonly record struct LogLine(string Message, bool IsError);
