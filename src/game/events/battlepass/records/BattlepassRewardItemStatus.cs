namespace Game.Battlepass;

internal enum BattlepassRewardItemStatus
{
    /// <summary>Its row is not bought.</summary>
    Locked = 0,
    NotReached = 1,
    Available = 2,
    Claimed = 3,
}
