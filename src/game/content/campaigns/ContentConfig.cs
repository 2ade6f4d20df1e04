namespace Game.ExportedContent;

/// <summary>The root asset of a downloaded campaign. It names the classes that run it and save it.</summary>
internal abstract class ContentConfig : DataAsset
{
    public LocalizationConfig? LocalizationConfig { get; init; }

    public Core.Audio.AudioConfig? AudioConfig { get; init; }

    /// <summary>The bundles stay in the download cache after the campaign has completed.</summary>
    public bool Eternal { get; init; }

    /// <summary>Its name must be the supertype and "Profile", or the record is never found again.</summary>
    public abstract Type ProfileType { get; }

    /// <summary>Its constructor takes the campaign's id.</summary>
    public abstract Type RecordType { get; }

    /// <summary>Its constructor takes the campaign, this configuration, the record, and any services of the project.</summary>
    public abstract Type ModelType { get; }
}
