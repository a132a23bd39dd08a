namespace Wheelwatt.Core;

/// <summary>Pause and focus notifications of the application.</summary>
public sealed partial class GameManager
{
    /// <summary>The application was paused or resumed: save, once saving is enabled.</summary>
    public void OnApplicationPause()
    {
    }

    public void OnApplicationFocus(bool hasFocus)
    {
    }
}
