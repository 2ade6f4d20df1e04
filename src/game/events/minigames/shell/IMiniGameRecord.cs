using Game.Score;

namespace Game.MiniGames;

/// <summary>The part of an instance's saved record that the shell keeps. Times are Unix seconds, 0 until they happen.</summary>
internal interface IMiniGameRecord : IRunRecord
{
    AssetReference EventReference { get; }

    MiniGameStatus Status { get; set; }

    long ActivateTimestamp { get; set; }

    long CompleteTimestamp { get; set; }

    long ConcludeTimestamp { get; set; }

    /// <summary>When the player last left the main window.</summary>
    long DisplayTimestamp { get; set; }

    /// <summary>The hub's row wears a badge.</summary>
    bool Notify { get; set; }

    /// <summary>The rules have been shown once.</summary>
    bool InfoWindowShow { get; set; }

    ItemProfile ItemProfile { get; }

    ScoreProfile ScoreProfile { get; }
}
