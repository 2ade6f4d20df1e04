namespace Game.MiniGames.Plinko;

/// <summary>Whether some Plinko event is running.</summary>
[JsonPolymorph]
internal sealed class RequirementPlinkoAnyActive : Requirement<bool>;
