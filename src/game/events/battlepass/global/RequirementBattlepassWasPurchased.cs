namespace Game.Battlepass.Global;

/// <summary>The player has bought a pass at least once.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassWasPurchased : Requirement<bool>;
