using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>Every template the world is built from, as the scene hands them to the controller.</summary>
public sealed class WorldTemplates
{
    public WorldTemplates(GameRandom random)
    {
        Floors = new FloorTemplates(random);
        Conversion = new ConversionTemplates(random);
        Controls = new ControlTemplates();
    }

    public FloorTemplates Floors { get; }

    public ConversionTemplates Conversion { get; }

    public ControlTemplates Controls { get; }
}
