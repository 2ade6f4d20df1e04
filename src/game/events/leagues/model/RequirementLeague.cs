namespace Game.Leagues;

/// <summary>The league the player plays in.</summary>
[JsonPolymorph]
internal sealed class RequirementLeague : Requirement<int>;
