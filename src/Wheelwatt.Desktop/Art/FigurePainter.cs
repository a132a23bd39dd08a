using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Paints an animated figure centred on the origin, posed by its animation, time and skin.</summary>
public delegate void FigurePainter(Pen pen, SkeletonFigure figure, float time);
