namespace Game.Leaderboards;

/// <summary>How bots spread their score over their time: each curve maps the share of time gone to the share of the target.</summary>
internal sealed class BehaviourConfig : DataAsset
{
    public IReadOnlyList<Curve> Behaviours { get; init; } = [];

    public Curve? GetBehaviour(int index) => index >= 0 && index < Behaviours.Count ? Behaviours[index] : null;
}
