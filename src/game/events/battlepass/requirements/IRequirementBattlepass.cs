namespace Game.Battlepass;

/// <summary>A requirement about one pass, named by its configuration.</summary>
internal interface IRequirementBattlepass : IRequirement
{
    BattlepassReference? Reference { get; }

    /// <summary>Whether the pass's record counts as found.</summary>
    bool Predicate(BattlepassRecord record);
}
