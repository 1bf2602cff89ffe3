namespace Kickabout.Services.Documents;

/// <summary>A document's fields as read: integers come back as <see cref="long"/>, decimals as <see cref="double"/>, texts as <see cref="string"/>.</summary>
public sealed record DocumentSnapshot(string Collection, string Id, bool Exists, IReadOnlyDictionary<string, object?> Data);

/// <summary>A document database of collections of documents with named fields.</summary>
public interface IDocumentStore
{
    Task<DocumentSnapshot> GetAsync(string collection, string id, CancellationToken cancellationToken = default);

    /// <summary>
    /// Reads the document and applies the update that <paramref name="buildUpdate"/> makes from it, as
    /// one atomic change: concurrent transactions never lose each other's writes. The update is built
    /// on a worker thread. Fails when the document does not exist.
    /// </summary>
    Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        CancellationToken cancellationToken = default);

    /// <summary>
    /// The same, for the match of an online session: <paramref name="onlineSession"/> is the key the session service
    /// gave its members (null for a match on this device alone). A services server takes one such change per
    /// session; a store on this device needs no key and ignores it.
    /// </summary>
    Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        string? onlineSession, CancellationToken cancellationToken = default) =>
        RunTransactionAsync(collection, id, buildUpdate, cancellationToken);

    /// <summary>
    /// Adds whole numbers to fields of a document, each exactly once and atomically with the others (a field not there
    /// yet starts from 0); concurrent additions from any device never lose each other. Fails when the document does
    /// not exist. <paramref name="onlineSession"/> is as for <see cref="RunTransactionAsync(string, string, Func{DocumentSnapshot, IReadOnlyDictionary{string, object}}, string?, CancellationToken)"/>.
    /// </summary>
    Task AddAsync(string collection, string id, IReadOnlyDictionary<string, long> additions, string? onlineSession = null,
        CancellationToken cancellationToken = default) =>
        RunTransactionAsync(collection, id, snapshot => additions.ToDictionary(a => a.Key,
            object (a) => (snapshot.Data.TryGetValue(a.Key, out var value) && value is not null ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : 0) + a.Value),
            onlineSession, cancellationToken);
}
