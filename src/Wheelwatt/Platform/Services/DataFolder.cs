namespace Wheelwatt.Platform.Services;

/// <summary>Where the game keeps its save: the platform's per-user application data folder.</summary>
public static class DataFolder
{
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Wheelwatt");
}
