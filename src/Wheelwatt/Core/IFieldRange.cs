namespace Wheelwatt.Core;

/// <summary>One field of the save and the values it may take.</summary>
internal interface IFieldRange
{
    /// <summary>Brings the field's values into range, noting each value it changed.</summary>
    void Mend(GameData data, List<string> mended);

    /// <summary>The first value out of range, in words, or null when all are in range.</summary>
    string? FindOutOfRange(GameData data);
}
