namespace Wheelwatt.Platform;

/// <summary>
/// One pointer event as the window received it, at a window pixel (origin at the top left). For the wheel,
/// <see cref="Amount"/> is the notches turned, positive away from the player.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, float X, float Y, float Amount = 0f);
