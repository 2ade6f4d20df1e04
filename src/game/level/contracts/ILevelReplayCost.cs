namespace Game.Levels;

/// <summary>What another attempt at a level costs.</summary>
internal interface ILevelReplayCost
{
    IReadOnlyList<ConsumablePack> ReplayCost { get; }

    bool ReplayForAds { get; }
}
