/*
 * Runs ServerProgram on a background thread with real ports, a data folder and a settings file, so
 * that tests reach it as a client would. The constructor returns only once the health route
 * answers; tests then use Http, Port or Address. Stop cancels the shared token and waits for the
 * thread, and Dispose does so only if the thread is still running.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Kickabout.Server;
using Kickabout.Services.Remote.Wire;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>
/// The whole server (session service and services API) in this process on free loopback ports, with a settings file of
/// the test's own; stopped as SIGTERM would stop it.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;
    /// <summary>
    /// Written by the server's thread when Run returns; -1 means it has not returned a code yet.
    /// Stop reads it only after joining the thread.
    /// </summary>
    private int exitCode = -1;

    /// <summary>
    /// Null settings write an empty JSON object. Passing the data folder of an earlier server
    /// starts a new one on the same files, though on new ports.
    /// </summary>
    public TestServer(object? settings = null, string kind = "sqlite", string? dataDir = null)
    {
        DataDir = dataDir ?? TempDir.Create();
        var file = Path.Combine(DataDir, "server-settings.json");
        File.WriteAllText(file, JsonSerializer.Serialize(settings ?? new { }, WireJson.Options));
        Port = FreePorts.Udp();
        HttpPort = FreePorts.Tcp();
        string[] args = ["--port", Port.ToString(), "--http-port", HttpPort.ToString(), "--data-dir", DataDir, "--settings", file, .. Stores.ServerOptions(kind)];
        // A background thread cannot keep the test process alive if the server fails to stop.
        thread = new Thread(() => exitCode = ServerProgram.Run(args, TextWriter.Null, TextWriter.Null, stop.Token)) { IsBackground = true };
        thread.Start();
        Http = new HttpClient { BaseAddress = Url, Timeout = TimeSpan.FromSeconds(30) };
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!Healthy())
        {
            // Fails at once when the server's thread has ended, for example on a bad option,
            // instead of polling for the full 30 seconds.
            Assert.True(thread.IsAlive && DateTime.UtcNow < deadline, $"the server did not start (exit code {exitCode})");
            Thread.Sleep(50);
        }
    }

    public string DataDir { get; }

    public int Port { get; }

    public int HttpPort { get; }

    public string Address => $"127.0.0.1:{Port}";

    public Uri Url => new($"http://127.0.0.1:{HttpPort}/");

    public HttpClient Http { get; }

    /// <summary>A new anonymous user's token.</summary>
    public async Task<string> SignInAsync()
    {
        var id = Guid.NewGuid().ToString("N");
        // The second value is 40 letters plus the 32 digit id, 72 characters in all, and differs
        // for each user.
        using var response = await Http.PostAsJsonAsync(ApiRoutes.AnonymousSignIn, new AnonymousSignIn(id, new string('s', 40) + id), WireJson.Options);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<SignInReply>(WireJson.Options))!.Token;
    }

    /// <summary>
    /// Builds the request without sending it, so a test can add headers or send it more than once
    /// by building it again. Without a token there is no Authorization header.
    /// </summary>
    public static HttpRequestMessage Post(string route, object body, string? token = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = JsonContent.Create(body, options: WireJson.Options) };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    /// <summary>Stops it as SIGTERM does and returns its exit code.</summary>
    public int Stop()
    {
        stop.Cancel();
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "the server did not stop");
        return exitCode;
    }

    public void Dispose()
    {
        // A test may have called Stop already to look at the exit code; the thread has then ended
        // and is not stopped again.
        if (thread.IsAlive) Stop();
        Http.Dispose();
        stop.Dispose();
    }

    /// <summary>
    /// A refused connection is normal while the server starts and counts as not healthy yet. The
    /// call blocks because a constructor cannot await.
    /// </summary>
    private bool Healthy()
    {
        try
        {
            using var response = Http.GetAsync(ApiRoutes.Health).GetAwaiter().GetResult();
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
