namespace Game.DressUp;

/// <summary>The records of the dress-up campaigns.</summary>
[JsonPolymorph]
internal sealed class LoadableDressUpEventProfile : LCProfile<LoadableDressUpEventRecord>;
