namespace Wheelwatt.Core;

/// <summary>What reading the save file found.</summary>
public enum SaveLoadStatus
{
    Loaded,
    NotFound,
    Unreadable,
}
