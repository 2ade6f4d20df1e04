using Newtonsoft.Json;

namespace Game.LevelSaves;

/// <summary>The reward box's part of a saved run.</summary>
internal sealed class RewardBoxRunState
{
    /// <summary>Cells that were complete already when the box began to count.</summary>
    public int InitialCompletedCellsCount { get; set; }

    public int InitialCellsCount { get; set; }

    [JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public List<IPack>? SelectedPacks { get; set; }

    public int SelectedPackIndex { get; set; }

    public bool RewardsCollected { get; set; }

    public int ShownProgressRewardCount { get; set; }

    public bool PrizeCellSelected { get; set; }

    public bool PrizeCellTriggered { get; set; }

    public int PrizeCellX { get; set; }

    public int PrizeCellY { get; set; }

    public RewardBoxRunState Clone()
    {
        var copy = (RewardBoxRunState)MemberwiseClone();
        copy.SelectedPacks = SelectedPacks?.OfType<IPack>().ToList();
        return copy;
    }
}
