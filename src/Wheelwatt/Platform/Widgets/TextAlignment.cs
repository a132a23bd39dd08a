/*
 * Alignment choices for a text; Center is the zero value.
 */
namespace Wheelwatt.Platform;

public enum TextAlignment
{
    Center,
    Left,
    Right,
}
