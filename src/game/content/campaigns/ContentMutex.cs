namespace Game.ExportedContent;

/// <summary>Who still needs a model. While any flag is set it does not time out, and its disposal waits.</summary>
[Flags]
internal enum ContentMutex
{
    None = 0,
    Usage = 2,
    State = 4,
    Action = 8,
    Reward = 16,
    UI = 32,

    /// <summary>A level is being played.</summary>
    CORE = 64,
}
