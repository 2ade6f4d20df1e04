/*
 * Names the window's asset and puts the window on the overlay layer.
 */
namespace Game.Settings;

internal sealed class SettingsWindowModel : WindowModel
{
    public SettingsWindowModel(AssetReference reference) : base(reference.AssetId) => Layer = UILayer.Overlay;
}
