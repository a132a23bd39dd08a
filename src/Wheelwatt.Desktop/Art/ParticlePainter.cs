using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Paints one live particle in its system's frame; <c>life</c> runs from 1 at birth to 0 at death.</summary>
public delegate void ParticlePainter(Pen pen, in Particle particle, float life, float time);
