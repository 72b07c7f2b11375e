using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Reefshot.Tests;

/// <summary>
/// A tiny HTTP server on loopback that answers each connection with the next scripted reply: a page, an
/// empty body, or silence (the connection is held open unanswered).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public const string EMPTY = "", SILENT = null;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Queue<string> replies;
    readonly List<TcpClient> held = new();
    readonly CancellationTokenSource stop = new();

    public LoopbackServer(params string[] bodies)
    {
        replies = new Queue<string>(bodies);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>An address on which nothing listens, so connecting is refused.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            lock (held) held.Add(client);
            string body;
            lock (replies) body = replies.Count > 1 ? replies.Dequeue() : replies.Peek();
            _ = Task.Run(() => Answer(client, body));
        }
    }

    static async Task Answer(TcpClient client, string body)
    {
        try
        {
            var stream = client.GetStream();
            if (!await ReadRequest(stream) || body == SILENT) return;
            string response = $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (IOException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Reads a request up to the end of its headers; false when the client closed first.</summary>
    public static async Task<bool> ReadRequest(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buf = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buf);
            if (n == 0) return false;
            request.Append(Encoding.ASCII.GetString(buf, 0, n));
        }
        return true;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
