namespace Game.DressUp;

/// <summary>Ties a figure's map to the event configuration it was drawn for.</summary>
internal sealed class DressUpEventMapFiller : Component
{
    internal DressUpEventConfig? _config;

    public DressUpEventConfig? Config => _config;
}
