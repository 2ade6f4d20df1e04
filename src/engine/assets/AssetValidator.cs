namespace Gemlace.Engine;

/// <summary>Loads everything, to find what would otherwise switch a feature off in silence.</summary>
public static class AssetValidator
{
    /// <summary>
    /// Imports every file, which also resolves every reference in it, and builds every template. Returns one line for
    /// each fault. For a campaign's sources, pass <see cref="AssetCatalog.FromFolder"/> of its folder.
    /// </summary>
    public static IReadOnlyList<string> Validate(AssetCatalog catalog)
    {
        var faults = catalog.FindClashes().ToList();
        var current = "";
        Log.Written += NoteError;
        foreach (var location in catalog.Locations)
        {
            current = location.InternalId;
            try
            {
                (Assets.Get<object>(location) as Template)?.Build().DestroyNow();
            }
            catch (Exception exception)
            {
                faults.Add(exception is AssetException && location.ResourceType != typeof(Template)
                    ? exception.Message
                    : $"{current}: {exception}");
            }
        }

        Log.Written -= NoteError;
        return [.. faults.Distinct()];

        // A component's hooks log their failures instead of throwing them.
        void NoteError(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
                faults.Add($"{current}: {entry}");
        }
    }
}
