namespace Game.Battlepass;

/// <summary>One reward; an ad reward is claimed by watching an ad, and never paid out at the end.</summary>
internal sealed class BattlepassRewardItemConfig
{
    public Reward Reward { get; init; } = new();

    public bool Ads { get; init; }
}
