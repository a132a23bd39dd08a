using System.Net;
using System.Net.Sockets;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// A web page served on this machine, for a game whose internet check is pointed at it (`--network-check`): the
/// check finds the game online without the test machine needing a way out.
/// </summary>
internal sealed class LocalPage : IDisposable
{
    private readonly HttpListener listener = new();
    private int requests;

    public LocalPage()
    {
        Address = new Uri($"http://127.0.0.1:{FreePort()}/");
        listener.Prefixes.Add(Address.ToString());
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    /// <summary>How many times the page was asked for.</summary>
    public int Requests => Volatile.Read(ref requests);

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref requests);
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
