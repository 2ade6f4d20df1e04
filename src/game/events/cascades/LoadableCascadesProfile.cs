namespace Game.Cascades;

/// <summary>The records of the Cascades campaigns.</summary>
[JsonPolymorph]
internal sealed class LoadableCascadesProfile : LCProfile<LoadableCascadesRecord>;
