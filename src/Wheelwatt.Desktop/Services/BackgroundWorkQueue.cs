using System.Collections.Concurrent;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// One worker thread that runs posted work in the order it was posted, so slow programs of the operating
/// system never hold up a frame. Disposing lets the work already posted finish, for a few seconds at most.
/// </summary>
public sealed class BackgroundWorkQueue : IDisposable
{
    private static readonly TimeSpan FinishTimeout = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private readonly IDebugLog log;

    public BackgroundWorkQueue(string name, IDebugLog log)
    {
        this.log = log;
        thread = new Thread(RunAll) { Name = name, IsBackground = true };
        thread.Start();
    }

    public void Post(Action action)
    {
        if (!work.IsAddingCompleted)
        {
            work.Add(action);
        }
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(FinishTimeout);
    }

    private void RunAll()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.LogError(thread.Name + ": " + e.Message);
            }
        }
    }
}
