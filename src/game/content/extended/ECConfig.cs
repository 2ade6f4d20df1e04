namespace Game.ExportedContent;

/// <summary>The configuration of a long-running feature. A subclass carries an <see cref="ECSupertypeAttribute"/>.</summary>
internal abstract class ECConfig : ContentConfig
{
    /// <summary>Refers to this very asset.</summary>
    public ECReference Reference => field ??= new ECReference(AssetId);
}
