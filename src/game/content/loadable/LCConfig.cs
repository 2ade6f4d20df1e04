namespace Game.ExportedContent;

/// <summary>The configuration of a timed event. A subclass carries an <see cref="LCSupertypeAttribute"/>.</summary>
internal abstract class LCConfig : ContentConfig
{
    /// <summary>Refers to this very asset.</summary>
    public LCReference Reference => field ??= new LCReference(AssetId);
}
