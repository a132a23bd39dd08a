namespace Wheelwatt.Platform.Services;

/// <summary>
/// Tells whether the device is online by asking one fixed web page for its headers, on a background task.
/// Any answer means online; an error means offline, and so does no answer within the time limit, so a
/// caller waiting on the frame loop is never held for ever. This is the only request the game sends.
/// </summary>
public sealed class HttpNetworkCheck : INetworkCheck, IDisposable
{
    public static readonly Uri PublicHomePage = new("https://www.wikipedia.org/");
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(10);

    private readonly Uri address;
    private readonly TimeSpan timeLimit;
    private readonly HttpClient client;

    public HttpNetworkCheck(Uri address, TimeSpan timeLimit)
    {
        this.address = address;
        this.timeLimit = timeLimit;
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public NetworkCheckResult Begin()
    {
        var result = new NetworkCheckResult();
        _ = Task.Run(() => AskAsync(result));
        return result;
    }

    public void Dispose() => client.Dispose();

    private async Task AskAsync(NetworkCheckResult result)
    {
        using var limit = new CancellationTokenSource(timeLimit);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            result.Complete(true);
        }
        catch (Exception)
        {
            // Whatever went wrong, the waiting check gets its answer.
            result.Complete(false);
        }
    }
}
