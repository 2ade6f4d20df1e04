namespace Game.Battlepass;

/// <summary>The rewarded ad through which the pass's ad rewards are claimed.</summary>
[JsonPolymorph]
internal sealed class BattlepassPlacementConfig : AdvertPlacementConfig
{
    public override Type PlacementType => typeof(BattlepassPlacement);

    public override AdvertType AdvertType => AdvertType.Rewarded;
}
