namespace Game.Battlepass;

/// <summary>Where a run stands. Only ever raised.</summary>
internal enum BattlepassStatus
{
    /// <summary>Produced, not yet activated.</summary>
    Unknown = 0,

    /// <summary>Points and claims count.</summary>
    Active = 1,

    /// <summary>Over; what was left unclaimed is being paid.</summary>
    Result = 2,

    /// <summary>Concluded; the record is history.</summary>
    Fulfill = 3,
}
