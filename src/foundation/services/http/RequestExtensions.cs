namespace Core;

public static class RequestExtensions
{
    /// <summary>Appends to the query. Nothing is encoded: a value that may hold '&amp;' or '+' is the caller's to escape.</summary>
    public static Uri Query(this Uri uri, string key, string? value) =>
        new UriBuilder(uri) { Query = uri.Query.Length > 1 ? $"{uri.Query}&{key}={value}" : $"{key}={value}" }.Uri;

    /// <inheritdoc cref="Query(Uri, string, string)"/>
    public static Uri Query(this Uri uri, IEnumerable<KeyValuePair<string, string>> map) =>
        map.Aggregate(uri, (result, pair) => result.Query(pair.Key, pair.Value));
}
