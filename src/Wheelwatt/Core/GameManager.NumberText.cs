namespace Wheelwatt.Core;

/// <summary>The one number-to-text function for every amount the game shows, in the notation the player chose.</summary>
public sealed partial class GameManager
{
    /// <summary>The notation of every amount shown; set from the options.</summary>
    public NumberNotation numberNotation = NumberNotation.Suffixes;

    /// <summary>At most four significant digits and a suffix: "12.3", "1235K", "25aa"; "Inf" past the last suffix.</summary>
    public string DoubleToDisplayString(double number) =>
        NumberText.Format(number, numberSuffix, numOfSuffixes, Services.Log, numberNotation);
}
