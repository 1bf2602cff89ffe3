using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Kickabout.Services.Documents;
using Kickabout.Services.Embedded;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// Documents on the server, which holds the world ranking. A transaction reads the document, builds the update on a
/// worker thread and sends what it adds to each field as one ranking addition; the server adds it to whatever the
/// fields hold then, so concurrent games never overwrite each other. Each addition has an id of its own, so a
/// repeated request after a lost answer adds nothing twice.
/// </summary>
public sealed class ServerDocumentStore : IDocumentStore
{
    private readonly ServerConnection connection;
    private readonly Func<bool> ready;

    internal ServerDocumentStore(ServerConnection connection, Func<bool> ready)
    {
        this.connection = connection;
        this.ready = ready;
    }

    public Task<DocumentSnapshot> GetAsync(string collection, string id, CancellationToken cancellationToken = default) =>
        Task.Run(() => ReadAsync(collection, id, cancellationToken), cancellationToken);

    public Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        CancellationToken cancellationToken = default) =>
        RunTransactionAsync(collection, id, buildUpdate, null, cancellationToken);

    /// <summary>
    /// Only the ranking takes changes, and only what a match earns (the server's rules); a refusal fails the task with
    /// <see cref="ServicesRefusedException"/>, a missing document with <see cref="KeyNotFoundException"/>.
    /// </summary>
    public Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        string? onlineSession, CancellationToken cancellationToken = default) => Task.Run(async () =>
    {
        if (!WorldRanking.IsRanking(collection, id)) throw new NotSupportedException("The services server takes changes to the ranking document only.");
        var snapshot = await ReadAsync(collection, id, cancellationToken).ConfigureAwait(false);
        if (!snapshot.Exists) throw new KeyNotFoundException($"Document {collection}/{id} does not exist.");
        var points = new Dictionary<string, long>();
        foreach (var (field, value) in buildUpdate(snapshot))
        {
            if (FieldValues.Normalise(field, value) is not long total) throw new ArgumentException($"Field '{field}' of the ranking holds whole numbers.");
            var gained = total - (snapshot.Data.TryGetValue(field, out var before) && before is long b ? b : 0);
            if (gained != 0) points[field] = gained;
        }

        if (points.Count == 0) return;
        var addition = new RankingAddition(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), onlineSession, points);
        var response = await connection.SendAsync(
            () => new HttpRequestMessage(HttpMethod.Post, ApiRoutes.RankingAdditions) { Content = JsonContent.Create(addition, options: WireJson.Options) },
            repeatable: true, cancellationToken).ConfigureAwait(false);
        await ServerConnection.ReadAsync<AdditionReply>(response, cancellationToken).ConfigureAwait(false);
    }, cancellationToken);

    private async Task<DocumentSnapshot> ReadAsync(string collection, string id, CancellationToken cancellationToken)
    {
        if (!ready()) throw new ServicesNotReadyException();
        var response = await connection.SendAsync(() => new HttpRequestMessage(HttpMethod.Get, ApiRoutes.DocumentOf(collection, id)), repeatable: true,
            cancellationToken).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
        {
            response.Dispose();
            return new DocumentSnapshot(collection, id, false, new Dictionary<string, object?>());
        }

        var reply = await ServerConnection.ReadAsync<DocumentReply>(response, cancellationToken).ConfigureAwait(false);
        return new DocumentSnapshot(collection, id, true, reply.Fields.ToDictionary(f => f.Key, object? (f) => f.Value));
    }
}
