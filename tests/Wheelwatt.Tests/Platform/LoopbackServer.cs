using System.Net;
using System.Net.Sockets;

namespace Wheelwatt.Tests.Platform;

/// <summary>Web servers of a test's own on the loopback address, so no test reaches the internet.</summary>
internal static class LoopbackServer
{
    public static TcpListener Start(out Uri page)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        page = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        return listener;
    }

    /// <summary>Takes the connection and says nothing until the test ends; done once it has taken it.</summary>
    public static async Task Hold(TcpListener listener, CancellationToken stop, TaskCompletionSource? taken = null)
    {
        using var client = await listener.AcceptTcpClientAsync(stop);
        taken?.TrySetResult();
        await Task.Delay(Timeout.Infinite, stop);
    }
}
