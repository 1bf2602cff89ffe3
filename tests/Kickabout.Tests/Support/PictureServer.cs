using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Kickabout.Tests.Support;

/// <summary>
/// A small web server on a free loopback port that serves pictures by path, each with an ETag, answers 304 to a request
/// that names the current one, 404 for a path it has not, and counts what it was asked.
/// </summary>
public sealed class PictureServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (byte[] Body, string ETag)> files = new();
    private readonly object gate = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    private int version;

    public PictureServer()
    {
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>Run with a request's path before it is answered.</summary>
    public Action<string>? Arrived { get; set; }

    /// <summary>Every request's path and status, in order.</summary>
    public List<(string Path, int Status)> Requests { get; } = new();

    public void Put(string path, byte[] body)
    {
        lock (gate) files[path] = (body, $"\"v{++version}\"");
    }

    public void Remove(string path)
    {
        lock (gate) files.Remove(path);
    }

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync() ?? "";
            string? ifNoneMatch = null;
            for (var line = await reader.ReadLineAsync(); !string.IsNullOrEmpty(line); line = await reader.ReadLineAsync())
            {
                if (line.StartsWith("If-None-Match:", StringComparison.OrdinalIgnoreCase)) ifNoneMatch = line[14..].Trim();
            }

            var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            Arrived?.Invoke(path);
            (byte[] Body, string ETag)? file;
            lock (gate) file = files.TryGetValue(path, out var f) ? f : null;
            var status = file is null ? 404 : ifNoneMatch == file.Value.ETag ? 304 : 200;
            lock (gate) Requests.Add((path, status));
            var body = status == 200 ? file!.Value.Body : [];
            var head = new StringBuilder($"HTTP/1.1 {status} {(status == 200 ? "OK" : status == 304 ? "Not Modified" : "Not Found")}\r\n");
            if (file is { } served) head.Append($"ETag: {served.ETag}\r\n");
            head.Append($"Content-Length: {body.Length}\r\nContent-Type: image/png\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
            await stream.WriteAsync(body);
        }
    }
}
