namespace Game.ExportedContent;

/// <summary>How a campaign began or ended. Saved by name.</summary>
internal enum ContentStatus
{
    Unknown = 0,
    Initial = 10,
    Timeout = 100,
    Applied = 200,
    Success = 300,
    Failure = 400,
}
