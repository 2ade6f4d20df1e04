using Game.Score;

namespace Game.MiniGames;

/// <summary>What the shell reads of a mini-game's balance: the event currency and how it is earned.</summary>
internal interface IMiniGameBalance
{
    /// <summary>Granted once, when an instance's record is made.</summary>
    int StartScore { get; }

    /// <summary>The event currency.</summary>
    ItemReference ScoreReference { get; }

    IReadOnlyList<ScoreConfig> ScoreConfigs { get; }
}
