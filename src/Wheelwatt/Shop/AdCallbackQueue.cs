namespace Wheelwatt.Shop;

/// <summary>
/// The ad service's reports, in the order they came, until the next frame takes them. A service may call
/// back from any thread; the game changes its state only on the frame loop.
/// </summary>
public sealed class AdCallbackQueue
{
    private readonly Queue<AdCallback> pending = new();
    private readonly object gate = new();

    public void Add(AdCallback callback)
    {
        lock (gate)
        {
            pending.Enqueue(callback);
        }
    }

    public bool TryTake(out AdCallback callback)
    {
        lock (gate)
        {
            return pending.TryDequeue(out callback);
        }
    }
}
