namespace Core.Localization;

internal sealed partial class LocalizationManager
{
    /// <summary>Merges a table of "key=value" lines into a map, in which the first text of a key wins. Returns the keys it added.</summary>
    public static List<string>? Parse(string? data, Dictionary<string, Localization> localizations)
    {
        if (string.IsNullOrEmpty(data))
            return null;

        var added = new List<string>();
        foreach (var line in data.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.StartsWith('#') || line.Split('=', 2) is not [{ Length: > 0 } left, var right])
                continue;

            var value = right.TrimStart('=');
            if (value.Length == 0)
                continue;

            var key = left.Trim();
            if (localizations.TryGetValue(key, out var known))
            {
                known.IncrementReferences();
                continue;
            }

            localizations[key] = new Localization(value.Trim().Replace("\\n", "\n"));
            added.Add(key);
        }

        return added;
    }

    /// <summary>One text, and how many tables hold its key.</summary>
    internal sealed class Localization(string value)
    {
        public string Value => value;

        public int References { get; private set; } = 1;

        public void IncrementReferences() => References++;

        public void DecrementReferences() => References--;
    }
}
