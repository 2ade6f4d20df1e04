namespace Game.Flasks;

/// <summary>The records of the Flasks campaigns.</summary>
[JsonPolymorph]
internal sealed class LoadableFlasksProfile : LCProfile<LoadableFlasksRecord>;
