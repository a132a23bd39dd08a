namespace Wheelwatt.Desktop.Rendering;

/// <summary>What the pen does with the shapes it is given.</summary>
public enum PenMode
{
    /// <summary>Every shape is drawn straight into the current target, tinted, every time it is painted.</summary>
    Direct,

    /// <summary>Nothing is drawn: the shapes are noted as layers (a fingerprint and a bounding box each) for the art cache.</summary>
    Record,

    /// <summary>Only the shapes of one layer are drawn, untinted, into the art cache's painting target.</summary>
    Paint,
}
