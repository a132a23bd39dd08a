namespace Wheelwatt.Platform;

/// <summary>Marks a node whose subtree is one layer of the interface, with a draw order of its own.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
