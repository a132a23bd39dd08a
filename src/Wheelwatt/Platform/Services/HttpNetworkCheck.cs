namespace Wheelwatt.Platform.Services;

/// <summary>
/// Tells whether the device is online by asking one fixed web page for its headers, on a background task.
/// Any answer means online and an error offline; no answer within the time limit ends the check as silent, so
/// a caller waiting on the frame loop is never held for ever and may tell a network that swallows requests from
/// one that refuses them. This is the only request the game sends. The web client is made for the first check,
/// not with the window: most sessions never ask, and the client brings some 4 MB of networking code with it.
/// </summary>
public sealed class HttpNetworkCheck : INetworkCheck, IDisposable
{
    public static readonly Uri PublicHomePage = new("https://www.wikipedia.org/");
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(10);

    private readonly Uri address;
    private readonly TimeSpan timeLimit;
    private readonly object clientLock = new();
    private HttpClient? client;
    private bool disposed;

    /// <param name="timeLimit">from the start of a check to its answer; <see cref="Timeout.InfiniteTimeSpan"/> waits as long as the page takes.</param>
    public HttpNetworkCheck(Uri address, TimeSpan timeLimit)
    {
        this.address = address;
        this.timeLimit = timeLimit;
    }

    /// <summary>
    /// The time limit runs from here, not from when the background task gets a thread, and it answers
    /// "silent" by itself, so it holds even while the request is stuck somewhere that ignores cancelling.
    /// </summary>
    public NetworkCheckResult Begin()
    {
        var result = new NetworkCheckResult();
        var limit = new CancellationTokenSource(timeLimit);
        limit.Token.Register(result.GiveUp);
        _ = Task.Run(() => AskAsync(result, limit));
        return result;
    }

    public void Dispose()
    {
        lock (clientLock)
        {
            disposed = true;
            client?.Dispose();
        }
    }

    /// <summary>The one web client, made on first use; none once the check is disposed.</summary>
    private HttpClient Client()
    {
        lock (clientLock)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return client ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        }
    }

    private async Task AskAsync(NetworkCheckResult result, CancellationTokenSource limit)
    {
        using (limit)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, address);
                using var response = await Client().SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                result.Complete(true);
            }
            catch (Exception)
            {
                // Whatever went wrong, the waiting check gets its answer.
                result.Complete(false);
            }
        }
    }
}
