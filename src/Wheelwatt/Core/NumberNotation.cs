namespace Wheelwatt.Core;

/// <summary>How large amounts are written: the game's own suffixes ("1.23aa"), or with a power of ten.</summary>
public enum NumberNotation
{
    /// <summary>"12.3K", "1235K", "25aa".</summary>
    Suffixes,

    /// <summary>One digit before the point: "1.23e45".</summary>
    Scientific,

    /// <summary>Powers of ten in steps of three: "123e42".</summary>
    Engineering,
}
