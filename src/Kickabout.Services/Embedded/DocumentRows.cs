/*
 * Maps a document to its rows and back on a connection the caller supplies. EmbeddedDocumentStore
 * calls Read, checks Exists, then calls Write within one write transaction, so the update rests on
 * current values. Write does not itself check that the document exists.
 */
using Microsoft.Data.Sqlite;
using Kickabout.Services.Documents;

namespace Kickabout.Services.Embedded;

/// <summary>Reads and writes documents: a row in <c>documents</c> per document, a row in <c>document_fields</c> per field.</summary>
internal static class DocumentRows
{
    public static DocumentSnapshot Read(SqliteConnection connection, string collection, string id)
    {
        // The left join starts from documents, so a document without fields still yields one row,
        // with a null name, while a missing document yields none.
        using var query = connection.Command(
            """
            SELECT f.name, f.value FROM documents d
            LEFT JOIN document_fields f ON f.collection = d.collection AND f.id = d.id
            WHERE d.collection = $c AND d.id = $i ORDER BY f.name
            """,
            ("$c", collection), ("$i", id));
        using var rows = query.ExecuteReader();
        var exists = false;
        var data = new Dictionary<string, object?>();
        while (rows.Read())
        {
            exists = true;
            // A null name means no fields; a null value keeps its key in the data.
            if (!rows.IsDBNull(0)) data[rows.GetString(0)] = rows.IsDBNull(1) ? null : rows.GetValue(1);
        }

        return new DocumentSnapshot(collection, id, exists, data);
    }

    public static void Create(SqliteConnection connection, string collection, string id) =>
        connection.Execute("INSERT OR IGNORE INTO documents (collection, id) VALUES ($c, $i)", ("$c", collection), ("$i", id));

    /// <summary>Sets the given fields, leaving the others as they are.</summary>
    public static void Write(SqliteConnection connection, string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        // Replaces the stored value, where DocumentAdditions adds to it: writing 3 over 5 leaves
        // 3.
        using var upsert = connection.Command(
            """
            INSERT INTO document_fields (collection, id, name, value) VALUES ($c, $i, $n, $v)
            ON CONFLICT (collection, id, name) DO UPDATE SET value = excluded.value
            """,
            ("$c", collection), ("$i", id), ("$n", ""), ("$v", null));
        foreach (var (name, value) in fields)
        {
            upsert.Parameters["$n"].Value = name;
            // If a later field fails, earlier ones have already been executed; only the caller's
            // transaction makes the update all or nothing.
            upsert.Parameters["$v"].Value = FieldValues.Normalise(name, value);
            upsert.ExecuteNonQuery();
        }
    }
}
