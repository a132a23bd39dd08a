namespace Wheelwatt.Platform.Files;

/// <summary>A link, pipe, device or folder stands where the game writes a file of its own.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
