using Game.Events;

namespace Game.EventLocations;

/// <summary>One level of a location, with what its first play and its replays cost and what winning it pays.</summary>
internal sealed class EventLocationLevelConfig : EventLevelConfig
{
    private List<ConsumablePack> _replayCost = [];

    public override LevelGroup LevelGroup => LevelGroup.EventLocation;

    public override IReadOnlyList<ConsumablePack> ReplayCost => _replayCost;

    public void SetGroup(string groupId) => SetGroupId(groupId);

    public void SetReplayCost(IEnumerable<ConsumablePack> cost) => _replayCost = [.. cost];

    /// <summary>A pack of less than one is left out.</summary>
    public void AddRestartCost(ConsumablePack pack)
    {
        if (pack.Amount >= 1)
            _replayCost.Add(pack);
    }
}
