namespace Wheelwatt.Core;

/// <summary>Whether the device is online, asked of a public web page; the answer comes frames later.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the check; the callback gets the answer on the frame it arrives. The desktop's check answers
    /// "offline" once its own time limit has passed, so planting a tree or the rating prompt never waits for ever.
    /// </summary>
    public void CheckInternetConnection(Action<bool> callback) => scene.Timers.StartWait(WaitForInternetCheck(callback));

    private IEnumerator<float> WaitForInternetCheck(Action<bool> callback)
    {
        var check = Services.Network.Begin();
        while (!check.IsDone)
        {
            yield return 0f;
        }
        Services.Log.Log(check.IsOnline ? "Network action true" : "Network action false");
        callback(check.IsOnline);
    }
}
