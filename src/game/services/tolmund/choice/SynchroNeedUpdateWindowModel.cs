/*
 * Carries the pending choice to the update window, which reports it with its events, and puts the
 * window on the overlay layer.
 */
namespace Core.Tolmund;

internal sealed class SynchroNeedUpdateWindowModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Tolmund/Prefab/SocialLoginNeedUpdateWindow.prefab";

    public SynchroNeedUpdateWindowModel(Synchro synchro) : base(Address)
    {
        Synchro = synchro;
        Layer = UILayer.Overlay;
    }

    public Synchro Synchro { get; }
}
