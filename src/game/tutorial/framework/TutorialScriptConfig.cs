namespace Game.Tutorials;

/// <summary>The settings of a tutorial. Each subclass names the script that reads it.</summary>
internal abstract class TutorialScriptConfig
{
    public abstract Type ScriptType { get; }

    public IReadOnlyList<TriggerData> Triggers { get; init; } = [];
}
