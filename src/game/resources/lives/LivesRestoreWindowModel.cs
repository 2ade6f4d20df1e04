namespace Game.Lives;

internal enum LivesRestoreResult
{
    Success,

    /// <summary>The player wanted to but could not pay.</summary>
    Failure,

    Cancel,
}

internal sealed class LivesRestoreWindowModel(string source, bool silent) : WindowModel(Address)
{
    public const string Address = "lives/LivesRestoreWindow";

    public string Source => source;

    public bool Silent => silent;

    /// <summary>Final once the window has hidden.</summary>
    public LivesRestoreResult Result { get; set; } = LivesRestoreResult.Cancel;
}
