/*
 * Serves canned HTTP replies over a raw TCP listener so tests control the status line, headers and
 * timing. The constructor starts listening and launches the serve loop, which handles one
 * connection at a time: read the request, record its first line, wait for the gate, reply and
 * close. Tests read Requests from their own thread, so the list is guarded by a lock. Disposal
 * cancels the loop and waits for it to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cordon.Desktop.Tests.TimeEndpoint;

/// <summary>
/// A minimal HTTP server on 127.0.0.1 for the time endpoint tests: answers every request with the same status and
/// body, after an optional gate is opened, and records the request lines it saw.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 makes the system choose a free port, known only once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly string _status;
    private readonly string _body;
    private readonly string _extraHeaders;
    private readonly List<string> _requests = [];

    public LoopbackServer(string status = "200 OK", string body = "", string extraHeaders = "", Task? gate = null)
    {
        _status = status;
        _body = body;
        _extraHeaders = extraHeaders;
        Gate = gate ?? Task.CompletedTask;
        _listener.Start();
        _loop = Serve();
    }

    /// <summary>
    /// Disposal waits for the serve loop, so a gate must be opened before the server is disposed if
    /// a request is waiting on it.
    /// </summary>
    public Task Gate { get; }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests)
                return [.. _requests];
        }
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            using (client)
            {
                using var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string? requestLine = await reader.ReadLineAsync();
                // Reads past the headers up to the blank line, or to null if the client closes
                // early. A request body is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                }
                // Recorded before the gate, so a held request already shows up in Requests.
                lock (_requests)
                    _requests.Add(requestLine ?? "");
                await Gate;
                byte[] body = Encoding.UTF8.GetBytes(_body);
                // Extra headers go in as they are, so each must end with its own line break, as
                // "Location: …\r\n" does. The length counts UTF-8 bytes, not characters.
                string head = $"HTTP/1.1 {_status}\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\n{_extraHeaders}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(body);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling ends a pending accept, and stopping the listener frees the port. The token
        // source is disposed last, since the loop uses its token until it has ended.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _loop;
        }
        catch (ObjectDisposedException)
        {
        }
        catch (SocketException)
        {
        }
        _stop.Dispose();
    }
}
