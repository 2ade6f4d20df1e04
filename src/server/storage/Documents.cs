namespace Gemlace.Server;

/// <summary>A stored map from key to document. Nulls are not stored, so a record's nullable parameters need a default.</summary>
public sealed class Documents<T>(Database database, string name) where T : class
{
    public T? Find(string key) =>
        database.Query("SELECT value FROM documents WHERE collection = $1 AND key = $2", name, key) is [var json]
            ? ServerJson.Read<T>(json)
            : null;

    /// <summary>In the order of their first storing.</summary>
    public List<T> All() =>
        database.Query("SELECT value FROM documents WHERE collection = $1 ORDER BY position", name).ConvertAll(ServerJson.Read<T>);

    public void Put(string key, T document) => database.Execute(
        "INSERT INTO documents (collection, key, value) VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET value = $3",
        name, key, ServerJson.Write(document));

    /// <summary>
    /// Stores a document that nobody will ask for by key, and forgets the oldest beyond the limit, or beyond the largest
    /// total of stored text.
    /// </summary>
    public void Append(T document, int limit, long largestTotal = long.MaxValue)
    {
        Put(Guid.NewGuid().ToString("N"), document);
        database.Execute(
            """
            DELETE FROM documents WHERE position IN
                (SELECT position FROM documents WHERE collection = $1 ORDER BY position DESC LIMIT -1 OFFSET $2)
            """,
            name, limit);
        if (largestTotal == long.MaxValue)
            return;

        database.Execute(
            """
            DELETE FROM documents WHERE position IN
                (SELECT position FROM
                    (SELECT position, SUM(length(value)) OVER (ORDER BY position DESC) AS total FROM documents WHERE collection = $1)
                 WHERE total > $2)
            """,
            name, largestTotal);
    }

    public bool Remove(string key) => database.Execute("DELETE FROM documents WHERE collection = $1 AND key = $2", name, key) > 0;
}
