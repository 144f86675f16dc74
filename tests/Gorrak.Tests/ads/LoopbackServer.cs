using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gorrak.Tests.Ads;

/// <summary>A small real HTTP server on this machine. A path it doesn't know gets a 404.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>A file that trickles in for as long as anyone listens.</summary>
    public static readonly byte[] Endless = new byte[1];

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        listener.Start();
#pragma warning disable RS0030 // The server answers the game's requests on a thread of its own, as a real one would.
        Task.Run(async () =>
#pragma warning restore RS0030
        {
            while (true)
            {
                _ = Answer(await listener.AcceptTcpClientAsync());
            }
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}";
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Answer(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream());
        string path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }
        Requests.Enqueue(path);

        string status = Files.TryGetValue(path, out var body) ? "200 OK" : "404 Not Found";
        await reader.BaseStream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n"));
        await reader.BaseStream.WriteAsync(body);
        while (body == Endless)
        {
            await Task.Delay(20);
            await reader.BaseStream.WriteAsync(body);
        }
    }
}
