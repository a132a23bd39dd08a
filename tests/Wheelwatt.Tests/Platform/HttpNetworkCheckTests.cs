using System.Net;
using System.Net.Sockets;
using System.Text;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Platform;

/// <summary>The internet check against servers of the test's own on the loopback address, never the internet.</summary>
public sealed class HttpNetworkCheckTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);

    public enum Server
    {
        Answers,
        AnswersWithAnError,
        Refuses,
        NeverAnswers,
    }

    [Theory]
    [InlineData(Server.Answers, true)]
    [InlineData(Server.AnswersWithAnError, true)]
    [InlineData(Server.Refuses, false)]
    [InlineData(Server.NeverAnswers, false)]
    public async Task The_check_is_online_when_the_page_answers_at_all_and_offline_on_an_error_or_no_answer_in_time(Server server, bool online)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        Task serving = server switch
        {
            Server.Answers => Serve(listener, "200 OK", stop.Token),
            Server.AnswersWithAnError => Serve(listener, "503 Service Unavailable", stop.Token),
            Server.NeverAnswers => Hold(listener, stop.Token),
            _ => Task.CompletedTask,
        };
        if (server == Server.Refuses)
        {
            listener.Stop();
        }
        using var check = new HttpNetworkCheck(new Uri($"http://127.0.0.1:{port}/"), Limit);
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var result = check.Begin();
        while (!result.IsDone && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(10);
        }

        Assert.True(result.IsDone, "the check answered");
        Assert.Equal(online, result.IsOnline);
        Assert.True(watch.Elapsed < Limit + TimeSpan.FromSeconds(3), $"answered within its time limit: {watch.Elapsed}");
        stop.Cancel();
        listener.Stop();
        await serving.ContinueWith(_ => { });
    }

    private static async Task Serve(TcpListener listener, string status, CancellationToken stop)
    {
        using var client = await listener.AcceptTcpClientAsync(stop);
        var stream = client.GetStream();
        await ReadRequestHead(stream, stop);
        byte[] answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(answer, stop);
    }

    private static async Task ReadRequestHead(NetworkStream stream, CancellationToken stop)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop);
            if (read == 0)
            {
                return;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    /// <summary>Takes the connection and says nothing until the test ends.</summary>
    private static async Task Hold(TcpListener listener, CancellationToken stop)
    {
        using var client = await listener.AcceptTcpClientAsync(stop);
        await Task.Delay(Timeout.Infinite, stop);
    }
}
