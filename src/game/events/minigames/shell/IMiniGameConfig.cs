using Game.Score;

namespace Game.MiniGames;

/// <summary>What the shell reads of a mini-game's configuration.</summary>
internal interface IMiniGameConfig
{
    string AssetName { get; }

    /// <summary>The reference by which the instances' records know the configuration.</summary>
    AssetReference EventReference { get; }

    MiniGameTiming? Timing { get; }

    MiniGameSettings Settings { get; }

    /// <summary>Granted once, when an instance's record is made.</summary>
    int StartScore { get; }

    /// <summary>The event currency.</summary>
    ItemReference ScoreReference { get; }

    IReadOnlyList<ScoreConfig> ScoreConfigs { get; }

    Type ModelType { get; }
}
