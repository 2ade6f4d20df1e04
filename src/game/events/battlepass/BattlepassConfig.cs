namespace Game.Battlepass;

/// <summary>One pass: how long its records last, how its time runs, who runs it, its track and its looks.</summary>
internal class BattlepassConfig : AssetReferenceDataAsset<BattlepassReference>
{
    public BattlepassRetention Retention { get; init; } = BattlepassRetention.KeepD30;

    public required BattlepassTiming Timing { get; init; }

    public required BattlepassSettings Settings { get; init; }

    public required BattlepassBalance Balance { get; init; }

    public BattlepassVisual Visual { get; init; } = new();

    /// <summary>The class of a run's model.</summary>
    public virtual Type ModelType => typeof(BattlepassModel);
}
