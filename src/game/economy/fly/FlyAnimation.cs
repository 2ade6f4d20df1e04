namespace Core.Fly;

/// <summary>The stages of a flight. It is known by its asset name.</summary>
internal sealed class FlyAnimation : DataAsset
{
    public IReadOnlyList<IFlyProcessor> Processors { get; init; } = [];
}
