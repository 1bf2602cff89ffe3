using Kickabout.Services.Documents;

namespace Kickabout.Services.Embedded;

/// <summary>The document database on services.db. Both operations complete on a worker thread.</summary>
public sealed class EmbeddedDocumentStore : IDocumentStore, IDisposable
{
    private readonly ServicesDatabase database;
    private readonly DocumentAdditions additions;

    internal EmbeddedDocumentStore(ServicesDatabase database)
    {
        this.database = database;
        additions = new DocumentAdditions(database);
    }

    public Task<DocumentSnapshot> GetAsync(string collection, string id, CancellationToken cancellationToken = default) =>
        Task.Run(() => database.Run(c => DocumentRows.Read(c, collection, id)), cancellationToken);

    /// <summary>
    /// Reads the document and writes the update map in one write transaction (BEGIN IMMEDIATE), so
    /// concurrent transactions from any process queue up instead of overwriting each other. While other
    /// programs keep the database busy the transaction is tried again, read and all, until it commits or the
    /// services are closed. Fails with <see cref="KeyNotFoundException"/> when the document does not exist,
    /// and with the builder's own exception when it throws; nothing is written then.
    /// </summary>
    public Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        CancellationToken cancellationToken = default) =>
        Task.Run(() => database.RunInTransactionUntilCommittedAsync(c =>
        {
            var snapshot = DocumentRows.Read(c, collection, id);
            if (!snapshot.Exists) throw new KeyNotFoundException($"Document {collection}/{id} does not exist.");
            DocumentRows.Write(c, collection, id, buildUpdate(snapshot));
        }, cancellationToken), cancellationToken);

    /// <summary>
    /// Queued with this process's other additions and written by one writer, a statement a field; completes once
    /// committed. Fails with <see cref="KeyNotFoundException"/> when the document does not exist.
    /// </summary>
    public Task AddAsync(string collection, string id, IReadOnlyDictionary<string, long> fieldAdditions, string? onlineSession = null,
        CancellationToken cancellationToken = default) =>
        additions.Add(collection, id, fieldAdditions, cancellationToken);

    /// <summary>Fails the additions not yet written.</summary>
    public void Dispose() => additions.Dispose();
}
