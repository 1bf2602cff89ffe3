using Kickabout.Services.Documents;

namespace Kickabout.Services.Embedded;

/// <summary>The document database on services.db. Both operations complete on a worker thread.</summary>
public sealed class EmbeddedDocumentStore : IDocumentStore
{
    private readonly ServicesDatabase database;

    internal EmbeddedDocumentStore(ServicesDatabase database) => this.database = database;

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
}
