namespace Wheelwatt.Core;

/// <summary>The short buzz every press handler gives first, unless the player switched vibration off.</summary>
public sealed partial class GameManager
{
    public void ButtonVibration()
    {
        if (vibrationEnabled)
        {
            Services.Haptics.MediumImpact();
        }
    }
}
