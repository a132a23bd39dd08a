/*
 * Creates one TemplatePool for each of four kinds of chain object, with one parking node shared
 * between them; a finished object goes back through its pool's Return, as CloudMovement does with
 * a cloud.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>The objects of the production chain that come and go: hamsters, tap bursts, sparks and clouds.</summary>
public sealed class ChainPools
{
    public ChainPools(Scene scene, WorldTemplates templates)
    {
        var parking = scene.CreateNode("ParkedChainObjects");
        // Switched off before the first pool is handed the node.
        parking.SetActive(false);
        Hamsters = new TemplatePool(scene, templates.Floors.hamsterTemplate, parking);
        TapBursts = new TemplatePool(scene, templates.Floors.hamsterPressExplosionTemplate, parking);
        Sparks = new TemplatePool(scene, templates.Conversion.elevatorPowerParticleTemplate, parking);
        Clouds = new TemplatePool(scene, templates.Conversion.cloudTemplate, parking);
    }

    public TemplatePool Hamsters { get; }

    public TemplatePool TapBursts { get; }

    public TemplatePool Sparks { get; }

    public TemplatePool Clouds { get; }
}
