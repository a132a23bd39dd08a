namespace Wheelwatt.Core;

/// <summary>Whether the device is online, asked of a public web page; the answer comes frames later.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Starts the check; the callback gets the answer on the frame it arrives. The desktop's check ends silent
    /// once its own time limit has passed, so the rating prompt never waits for ever: silence counts as offline,
    /// unless <paramref name="silenceMeansOffline"/> is false, when the callback is not called at all and the
    /// caller's own wait decides (planting a tree completes after its own 30 s without an answer).
    /// </summary>
    public void CheckInternetConnection(Action<bool> callback, bool silenceMeansOffline = true) =>
        scene.Timers.StartWait(WaitForInternetCheck(callback, silenceMeansOffline));

    private IEnumerator<float> WaitForInternetCheck(Action<bool> callback, bool silenceMeansOffline)
    {
        var check = Services.Network.Begin();
        while (!check.IsDone)
        {
            yield return 0f;
        }
        if (check.IsSilent && !silenceMeansOffline)
        {
            Services.Log.Log("Network action silent");
            yield break;
        }
        Services.Log.Log(check.IsOnline ? "Network action true" : "Network action false");
        callback(check.IsOnline);
    }
}
