/*
 * Serves plain HTTP from a background task that the constructor starts, one connection after
 * another. It notes each request line in Requests, reads past the headers and sends the Answer set
 * at that moment, so a test can change Answer between requests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TumbleNook.Tests.Bank;

/// <summary>Gives every GET on a loopback port the same answer.</summary>
public sealed class RatesServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);

    public RatesServer()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{_listener.LocalEndpoint}/rates";

    public (int Status, string Body) Answer { get; set; } = (404, "");

    public List<string> Requests { get; } = [];

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            Requests.Add(await reader.ReadLineAsync() ?? "");
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;
            // The body goes out as ASCII, which turns any other character into a question mark.
            var head = $"HTTP/1.1 {Answer.Status} X\r\nContent-Length: {Answer.Body.Length}\r\nConnection: close\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head + Answer.Body));
        }
    }
}
