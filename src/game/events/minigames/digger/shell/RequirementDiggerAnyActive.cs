namespace Game.MiniGames.Digger;

/// <summary>Whether some Digger event is running.</summary>
[JsonPolymorph]
internal sealed class RequirementDiggerAnyActive : Requirement<bool>;
