namespace Wheelwatt.Core;

/// <summary>One field of the save and the values it may take.</summary>
internal interface IFieldRange
{
    /// <summary>Brings the field's values into range, noting each value it changed.</summary>
    void Mend(GameData data, List<string> mended);
}
