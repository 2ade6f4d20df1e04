namespace Game.LevelEditor;

/// <summary>The outcome of an operation on the level service, with the catalog where one came back.</summary>
internal sealed class RequestPackage : IRequestPackage
{
    public bool Success { get; init; }

    /// <summary>For batched copies and moves: at least one batch went through.</summary>
    public bool HasAnySuccess { get; init; }

    public Metadata? Metadata { get; init; }

    public ErrorData? ErrorData { get; init; }
}
