using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Desktop.Art;

/// <summary>Paints one picture centred on the origin at the context's size.</summary>
public delegate void PicturePainter(Pen pen, ArtContext art);
