namespace Game.Battlepass.Global.UI;

internal enum BattlepassChestState
{
    /// <summary>The score is below the last threshold.</summary>
    Locked = 0,

    /// <summary>Collecting: fewer chest points than the chest holds.</summary>
    Active = 1,

    Full = 2,
}
