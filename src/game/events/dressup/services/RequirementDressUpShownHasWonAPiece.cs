namespace Game.DressUp;

/// <summary>
/// Whether the dress-up event open in front of the player has won her a piece: before that, the switch to what she
/// wears has nothing to show.
/// </summary>
[JsonPolymorph]
internal sealed class RequirementDressUpShownHasWonAPiece : Requirement<bool>;
