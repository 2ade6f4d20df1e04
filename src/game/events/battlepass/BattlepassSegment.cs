using Game.Events;

namespace Game.Battlepass;

/// <summary>One group of players, with its own track. A run remembers its segment by the authored GUID.</summary>
internal class BattlepassSegment : ILiveRunSegment
{
    internal string? _id;

    public string GUID { get; init; } = "";

    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public required IBattlepassConfig Config { get; init; }

    public string ID => string.IsNullOrWhiteSpace(_id) ? SegmentCalculator.Calculate(this) : _id;

    public BattlepassSegment? PrevSegment { get; set; }

    public BattlepassSegment? NextSegment { get; set; }

    ISegment? ISegment.Prev => PrevSegment;

    ISegment? ISegment.Next => NextSegment;
}
