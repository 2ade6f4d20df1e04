namespace Game.ExampleEvent;

/// <summary>The records of the example event's runs. Its name is the supertype's, or the records are not found again.</summary>
[JsonPolymorph]
internal sealed class LoadableExampleEventProfile : LCProfile<LoadableExampleEventRecord>;
