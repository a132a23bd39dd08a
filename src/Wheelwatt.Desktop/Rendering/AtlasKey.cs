namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// What makes two painted layers the same picture: the fingerprint of their shapes (which includes the scale they
/// are painted at) and which of their sides run to the edge of the picture's box, and so are painted edge to edge.
/// </summary>
public readonly record struct AtlasKey(ulong Fingerprint, byte FlushSides);
