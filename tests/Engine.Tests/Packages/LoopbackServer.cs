/*
 * Serves one folder over HTTP from background tasks, so that tests can meet real transfer
 * failures. The constructor starts listening and launches the accept loop, which hands each
 * connection to its own task. That task reads the request head, takes the file name from it and
 * picks an answer in this order: stall, redirect, 404, file. The name sets are plain HashSets read
 * by those tasks, so fill them before starting the request they should affect. Dispose ends the
 * loop and any stalled answer through the shared cancellation source.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Packages;

/// <summary>
/// A tiny HTTP/1.1 server on the loopback address serving one folder, with spoilt answers on request: a file cut
/// mid-transfer, a file that stalls, a redirect. One connection per request.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number can be read only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string _folder;

    public LoopbackServer(string folder)
    {
        _folder = folder;
        _listener.Start();
        Address = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public string Address { get; }

    /// <summary>Files sent with their full length announced but only half the bytes.</summary>
    public HashSet<string> Cut { get; } = [];

    /// <summary>Files whose answer never comes.</summary>
    public HashSet<string> Stall { get; } = [];

    /// <summary>Files answered with a redirect.</summary>
    public HashSet<string> Redirect { get; } = [];

    /// <summary>
    /// A field because Interlocked.Increment needs a ref. It counts each request whose head arrived
    /// in full, whatever the answer.
    /// </summary>
    public int Requests;

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends this wait with an exception, which is taken
            // as the end of the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            // The head may arrive in several reads, so reading goes on until the blank line; 0
            // bytes means the client closed early.
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                var n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref Requests);
            var target = request.ToString().Split(' ')[1];
            // "GET /a%20b.json?x=1 HTTP/1.1" gives "a b.json".
            var name = Uri.UnescapeDataString(target.Split('?')[0].TrimStart('/'));
            if (Stall.Contains(Path.GetFileName(name)))
            {
                // Sends nothing and keeps the connection open until Dispose, so the client has to
                // give up by itself.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            if (Redirect.Contains(Path.GetFileName(name)))
            {
                await Write(stream, "HTTP/1.1 302 Found\r\nLocation: http://example.invalid/\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", []);
                return;
            }
            var path = Path.Combine(_folder, name);
            // Checked after unescaping, so "%2e%2e" gets a 404 as well.
            if (name.Contains("..") || !File.Exists(path))
            {
                await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", []);
                return;
            }
            var body = await File.ReadAllBytesAsync(path);
            var sent = Cut.Contains(Path.GetFileName(name)) ? body[..(body.Length / 2)] : body;
            // The head announces the full length even for a cut file: of 10 bytes, 5 are sent
            // before the connection closes.
            await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", sent);
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
        }
    }

    private static async Task Write(NetworkStream stream, string head, byte[] body)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
