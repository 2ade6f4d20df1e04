/*
 * Adds the requirements checked before prompting and the window's prefab.
 */
namespace Core.HardSoftUpdate;

internal sealed class HardSoftUpdateSettings : RemoteConfigSettings<HardSoftUpdateConfig>
{
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public string WindowAsset { get; init; } = HardSoftUpdateModel.Address;
}
