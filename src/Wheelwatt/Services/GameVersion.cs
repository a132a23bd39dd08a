using System.Reflection;

namespace Wheelwatt.Services;

/// <summary>The game's version as the build stamped it (kept in Directory.Build.props), as players see it.</summary>
public static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The text in the settings panel's corner.</summary>
    public static string Label => "v" + Number;
}
