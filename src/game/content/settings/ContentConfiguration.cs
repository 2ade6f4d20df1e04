namespace Game.ExportedContent;

/// <summary>Declares a type of campaign that this build can run. Each is a file, anywhere under the assets folder.</summary>
internal abstract class ContentConfiguration : DataAsset
{
    /// <summary>Types of one supertype share the record profile whose class is named for it. Null means the type itself.</summary>
    public string? Supertype { get; init; }

    /// <summary>As the manifest has it.</summary>
    public required string Type { get; init; }

    /// <summary>Extended campaigns of a higher priority start loading first.</summary>
    public int Priority { get; init; }

    /// <summary>The format of content that this build reads. Campaigns of any other are not loaded.</summary>
    public int Generation { get; set; } = 1;

    public string? MinClientVersion { get; set; }

    public string? MaxClientVersion { get; set; }

    /// <summary>Begins a generation that only this version of the game reads.</summary>
    public void UpgradeGeneration()
    {
        Generation++;
        MinClientVersion = MaxClientVersion = Device.Version;
    }

    /// <summary>Notes that this version of the game still reads the generation.</summary>
    public void UpdateGeneration() => MaxClientVersion = Device.Version;
}
