

namespace Wheelwatt.Core;

/// <summary>
/// The short buzz every press handler gives first, unless the player switched vibration off; the press's
/// click sounds with it.
/// </summary>
public sealed partial class GameManager
{
    public void ButtonVibration()
    {
        PlaySound(Platform.Services.SoundEffect.ButtonPress);
        if (vibrationEnabled)
        {
            Services.Haptics.MediumImpact();
        }
    }
}
