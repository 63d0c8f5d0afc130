/*
 * Serves HTTP over a plain socket so that tests can hold, cut short or drop answers. One
 * background thread accepts a connection, reads the call, records it, waits for the gate, asks
 * Handler and closes the connection. The test's thread steers it meanwhile through Hold, Release,
 * GoDown and Handler. Dispose closes the listener, which ends the thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TumbleNook.Tests;

/// <summary>
/// Path comes without its leading slash, and ContentType is null when the header is missing.
/// </summary>
public sealed record WebCall(string Method, string Path, string? ContentType, string Body);

/// <param name="Truncated">Promises more bytes than it sends.</param>
public sealed record Reply(string Body, int Status = 200, bool Truncated = false);

/// <summary>A real HTTP server on a free local port, able to misbehave. Requests are handled one at a time.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly ManualResetEventSlim _answering = new(initialState: true);
    /// <summary>
    /// Volatile because the test's thread writes it and the serving thread reads it.
    /// </summary>
    private volatile bool _isDown;

    public LoopbackServer(Func<WebCall, Reply> handler)
    {
        Handler = handler;
        // Port 0 lets the system choose a free one, so Address can be formed only after binding.
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://{_listener.LocalEndPoint}/";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>
    /// Read after the gate opens, so a handler set during a hold answers the held call too.
    /// </summary>
    public Func<WebCall, Reply> Handler { get; set; }

    /// <summary>
    /// A call is added before the gate, so a test can see it here while its answer is held.
    /// </summary>
    public ConcurrentQueue<WebCall> Calls { get; } = [];

    /// <summary>Keeps answers back until <see cref="Release"/>.</summary>
    public void Hold() => _answering.Reset();

    public void Release() => _answering.Set();

    /// <summary>From now on connections are dropped. The port stays taken, or another test's server might answer.</summary>
    public void GoDown() => _isDown = true;

    public void Dispose()
    {
        // Closed before the release, so that a thread let go from a hold finds no further
        // connection to accept.
        _listener.Dispose();
        Release();
    }

    private static WebCall Read(Stream stream)
    {
        // Latin-1 makes one character of each byte, so Content-Length, which counts bytes, also
        // counts characters here. An é sent as two bytes is read as two characters and becomes one
        // again when decoded as UTF-8 below.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            throw new EndOfStreamException();
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The empty line after the headers doesn't split in two, which ends the loop.
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        // EndOfStreamException is an IOException, so Serve gives up this client only and goes on.
        if (reader.ReadBlock(body) < body.Length)
            throw new EndOfStreamException();
        var text = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
        return new(method, target[1..], headers.GetValueOrDefault("Content-Type"), text);
    }

    private void Serve()
    {
        while (true)
        {
            try
            {
                using var client = new NetworkStream(_listener.Accept(), ownsSocket: true);
                if (!_isDown)
                    Answer(client);
            }
            catch (IOException)
            {
                // The client gave up, perhaps in the middle of its request.
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private void Answer(Stream stream)
    {
        var call = Read(stream);
        Calls.Enqueue(call);
        _answering.Wait();
        var reply = Handler(call);
        var body = Encoding.UTF8.GetBytes(reply.Body);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {reply.Status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        // A truncated body of 10 bytes is announced as 10 and sent as 5.
        stream.Write(body.AsSpan(0, reply.Truncated ? body.Length / 2 : body.Length));
    }
}
