/*
 * Runs HttpNetworkCheck against small TCP servers and checks its three outcomes: online, offline
 * and silent. Each test starts a listener, begins a check, polls the result through Answer and
 * then reads its flags. Serve plays a server that replies once, and LoopbackServer.Hold one that
 * accepts and says nothing. A cancellation token ends whichever server task is still waiting when
 * the test is over.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Platform;

/// <summary>
/// The internet check against servers of the test's own on the loopback address, never the internet. A
/// server that answers, or a port that refuses, must decide the check however slowly a busy machine runs the
/// test, so those checks wait without a limit; only the server that never answers meets the time limit.
/// </summary>
public sealed class HttpNetworkCheckTests
{
    private static readonly TimeSpan ShortLimit = TimeSpan.FromMilliseconds(500);
    /// <summary>
    /// Bounds the test's own polling only. A check that never finishes then fails on IsDone instead
    /// of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public enum Server
    {
        Answers,
        AnswersWithAnError,
        Refuses,
    }

    [Theory]
    [InlineData(Server.Answers, true)]
    [InlineData(Server.AnswersWithAnError, true)]
    [InlineData(Server.Refuses, false)]
    public async Task The_check_is_online_when_the_page_answers_at_all_and_offline_when_nothing_listens(Server server, bool online)
    {
        using var listener = LoopbackServer.Start(out var page);
        using var stop = new CancellationTokenSource();
        var serving = server switch
        {
            Server.Answers => Serve(listener, "200 OK", stop.Token),
            Server.AnswersWithAnError => Serve(listener, "503 Service Unavailable", stop.Token),
            _ => Task.FromResult(""),
        };
        // The listener is started and then stopped so that the page's address names a port where
        // nothing listens any more.
        if (server == Server.Refuses)
        {
            listener.Stop();
        }
        using var check = new HttpNetworkCheck(page, Timeout.InfiniteTimeSpan);

        var result = await Answer(check.Begin());

        Assert.True(result.IsDone && !result.IsSilent, "the check answered");
        Assert.Equal(online, result.IsOnline);
        if (server != Server.Refuses)
        {
            // Shows that the check really sent a request for the page. The refusing case has no
            // server task to ask, only an empty string.
            Assert.StartsWith("GET / HTTP/1.1\r\n", await serving, StringComparison.Ordinal);
        }
        stop.Cancel();
    }

    /// <summary>The web client is made at the first check; one disposed with the window must not be made again.</summary>
    [Fact]
    public async Task A_check_begun_after_the_window_let_go_of_the_checker_is_offline_even_where_the_page_answers()
    {
        using var listener = LoopbackServer.Start(out var page);
        using var stop = new CancellationTokenSource();
        var serving = Serve(listener, "200 OK", stop.Token);
        var check = new HttpNetworkCheck(page, Timeout.InfiniteTimeSpan);
        // Disposed before the first Begin. The server would answer 200 OK, so an offline result
        // can only come from the disposal.
        check.Dispose();

        var result = await Answer(check.Begin());

        Assert.True(result.IsDone && !result.IsSilent, "the check answered");
        Assert.False(result.IsOnline);
        stop.Cancel();
        // If no connection came, the accept ends by cancellation and awaiting it directly would
        // throw. The empty continuation completes normally either way, so the test waits for the
        // server without failing on it.
        await serving.ContinueWith(_ => { });
    }

    [Fact]
    public async Task A_server_that_takes_the_request_and_never_answers_is_silent_once_the_time_limit_has_passed()
    {
        using var listener = LoopbackServer.Start(out var page);
        using var stop = new CancellationTokenSource();
        var holding = LoopbackServer.Hold(listener, stop.Token);
        using var check = new HttpNetworkCheck(page, ShortLimit);
        var watch = Stopwatch.StartNew();

        var result = await Answer(check.Begin());

        Assert.True(result.IsDone, "the time limit answered");
        Assert.True(result.IsSilent && !result.IsOnline);
        // Allows 20 ms for timer differences, so anything from 480 ms passes. A faster answer
        // would mean that the check gave up without waiting for the server.
        Assert.True(watch.Elapsed >= ShortLimit - TimeSpan.FromMilliseconds(20), $"offline only at the limit, not at once: {watch.Elapsed}");
        stop.Cancel();
        await holding.ContinueWith(_ => { });
    }

    /// <summary>
    /// Looks at the same result object every 10 ms until it is done. After Patience it hands it
    /// back unfinished, so callers must assert IsDone before trusting the other flags.
    /// </summary>
    private static async Task<NetworkCheckResult> Answer(NetworkCheckResult result)
    {
        var waited = Stopwatch.StartNew();
        while (!result.IsDone && waited.Elapsed < Patience)
        {
            await Task.Delay(10);
        }
        return result;
    }

    /// <summary>Answers one request with the status and returns the request's head.</summary>
    private static async Task<string> Serve(TcpListener listener, string status, CancellationToken stop)
    {
        using var client = await listener.AcceptTcpClientAsync(stop);
        var stream = client.GetStream();
        string head = await ReadRequestHead(stream, stop);
        // The zero length and the closing header tell the client that the answer is complete, so
        // it does not wait for a body.
        byte[] answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(answer, stop);
        return head;
    }

    private static async Task<string> ReadRequestHead(NetworkStream stream, CancellationToken stop)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // A request head ends with an empty line but may arrive in several reads. The whole text
        // so far is searched because the four characters can be split between two reads.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop);
            // Zero bytes means that the client closed its side; what came so far is returned, and
            // the loop would otherwise never end.
            if (read == 0)
            {
                break;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return head.ToString();
    }
}
