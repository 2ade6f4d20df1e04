using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Levels;

/// <summary>One step from a version of the level format to the next. Deriving from it is enough to register it.</summary>
internal abstract class LevelConfigMigrator
{
    public abstract LevelConfigVersion From { get; }

    public abstract LevelConfigVersion To { get; }

    public string Migrate(string json)
    {
        var document = JObject.Parse(json);
        Migrate(document);
        return document.ToString(Formatting.None);
    }

    /// <summary>Rewrites the document in place, its "Version" included.</summary>
    public abstract void Migrate(JObject document);

    protected void Assert(bool expression, string message)
    {
        if (!expression)
            throw Failure(message);
    }

    protected void Assert(string message) => throw Failure(message);

    protected T Assert<T>(object? value, string message) => value is T typed ? typed : throw Failure(message);

    private InvalidOperationException Failure(string message) => new($"[{GetType().Name}] {message}");
}
