namespace Game.LevelEditor;

/// <summary>Reads the system clipboard as one text, on a scene object of its own.</summary>
internal sealed class JsCopyBuffer : Component
{
    public const string ObjectName = "JsCopyBuffer";

    public Task<string> Read() => Task.FromResult(Application.Clipboard ?? "");
}
