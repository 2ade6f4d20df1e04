/*
 * Parses a level's JSON, reads its version and walks the steps in ascending order of To, applying
 * each one that starts at the version reached so far. The steps and the default target are found
 * by scanning for implementations and then kept; the overload that is given its target and steps
 * uses neither.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Levels;

/// <summary>Brings a level's JSON from the format version it carries to a later one.</summary>
internal static class LevelConfigMigrationManager
{
    /// <summary>
    /// Lazy puts the scan off until a default target is asked for, so a missing provider fails
    /// there and not in the static initializer, which would make the whole class unusable.
    /// </summary>
    private static readonly Lazy<int> _defaultVersion = new(() =>
        CreateAll<ILevelVersionProvider>().FirstOrDefault()?.CurrentVersion
        ?? throw new LevelConfigMigrationException("No ILevelVersionProvider implementation found"));

    public static IReadOnlyList<LevelConfigMigrator> Migrators { get; } = [.. CreateAll<LevelConfigMigrator>()];

    public static int DefaultVersion => _defaultVersion.Value;

    public static string Migrate(string levelConfigJson, LevelConfigVersion? targetVersion = null) =>
        Migrate(levelConfigJson, targetVersion ?? new LevelConfigVersion(DefaultVersion), Migrators);

    public static string Migrate(string levelConfigJson, LevelConfigVersion target, IEnumerable<LevelConfigMigrator> steps)
    {
        var document = JObject.Parse(levelConfigJson);
        // A missing or null version stays null, so such a document can only begin with a step
        // whose From is null.
        var current = (int?)document[LevelConfig.VERSION_PROPERTY_NAME] is { } number ? new LevelConfigVersion(number) : null;
        if (current == target)
            return levelConfigJson;

        if (current > target)
        {
            throw new LevelConfigMigrationException(
                $"Target level version {target} is lower than current level version {current}");
        }

        foreach (var step in steps.OrderBy(step => step.To))
        {
            // Records compare by value: with steps 1 to 2 and 2 to 3, a version 1 document takes
            // both, while a version 2 document skips the first.
            if (step.From != current)
                continue;

            step.Migrate(document);
            current = step.To;
            if (current == target)
                break;
        }

        return document.ToString(Formatting.Indented);
    }

    private static IEnumerable<T> CreateAll<T>() =>
        TypeScan.ImplementationsOf(typeof(T)).Select(type => (T)Activator.CreateInstance(type)!);
}
