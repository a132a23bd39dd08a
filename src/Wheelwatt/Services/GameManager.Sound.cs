using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Core;

/// <summary>The game's effects, asked of the sound service at the moment they happen, no faster than the throttle lets them.</summary>
public sealed partial class GameManager
{
    private readonly SoundThrottle soundThrottle = new();

    public void PlaySound(SoundEffect effect)
    {
        if (soundThrottle.Allow(effect, scene.Clock.Time))
        {
            Services.Sound.Play(effect);
        }
    }
}
