namespace Game.MiniGames;

/// <summary>What the shell reads of an instance's saved record. Times are Unix seconds, 0 until they happen.</summary>
internal interface IMiniGameRecord
{
    AssetReference EventReference { get; }

    int Number { get; }

    MiniGameStatus Status { get; }

    /// <summary>Which terms keep the record once the instance is over; the flags of <see cref="MiniGameRetention"/>.</summary>
    int RetentionFlags { get; }

    long ActivateTimestamp { get; }

    long CompleteTimestamp { get; }

    long ConcludeTimestamp { get; }

    ItemProfile ItemProfile { get; }
}
