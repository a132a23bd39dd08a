namespace Wheelwatt.Platform;

/// <summary>What a pointer did: pressed, moved, released, or turned the wheel.</summary>
public enum PointerEventKind : byte
{
    Down,
    Move,
    Up,
    Wheel,
}
