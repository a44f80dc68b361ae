using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidefin.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port. Each route answers with bytes, or holds the
/// connection open without answering until the test lets it go or the server is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<byte[]?>> _routes = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, int> _hits = [];

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>Released by the test to let held routes answer.</summary>
    public SemaphoreSlim Gate { get; } = new(0);

    public static byte[] Response(int status, string reason, byte[] body, string extraHeaders = "", bool withLength = true)
    {
        var length = withLength ? $"Content-Length: {body.Length}\r\n" : string.Empty;
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\n{length}{extraHeaders}Connection: close\r\n\r\n");
        return [.. head, .. body];
    }

    public static byte[] Text(int status, string reason, string body) => Response(status, reason, Encoding.UTF8.GetBytes(body));

    /// <summary>How many requests for the path have arrived.</summary>
    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public void Route(string path, byte[] response) => _routes[path] = () => response;

    /// <summary>Reads the request, then waits on <see cref="Gate"/> before answering, or never when the answer is null.</summary>
    public void HeldRoute(string path, byte[]? response) => _routes[path] = () =>
    {
        if (response is null)
        {
            _stop.Token.WaitHandle.WaitOne();
            return null;
        }

        Gate.Wait(_stop.Token);
        return response;
    };

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = ReadRequestPath(stream);
                _hits.AddOrUpdate(path, 1, static (_, count) => count + 1);
                var answer = _routes.TryGetValue(path, out var route) ? route() : Text(404, "Not Found", "no such page");
                if (answer is not null)
                {
                    stream.Write(answer);
                }
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up first; nothing to answer.
            }
        }
    }

    private static string ReadRequestPath(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = stream.Read(buffer);
            if (read == 0)
            {
                break;
            }

            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        var firstLine = request.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }
}
