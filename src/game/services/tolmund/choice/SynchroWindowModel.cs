/*
 * Hands the window its Synchro and the callback for the choice, on the overlay layer. Both
 * profiles are read through the Synchro, so there is no second copy to keep in step.
 */
namespace Core.Tolmund;

internal sealed class SynchroWindowModel : WindowModel
{
    public const string Address = "Assets/ModuleAssets/Game/Tolmund/Prefab/SynchroWindow.prefab";

    public SynchroWindowModel(Synchro synchro, Action<SynchroResult> callback) : base(Address)
    {
        Synchro = synchro;
        Callback = callback;
        Layer = UILayer.Overlay;
    }

    public Synchro Synchro { get; }

    /// <summary>Called once the confirmed choice has been carried out.</summary>
    public Action<SynchroResult> Callback { get; }

    public Profile DeviceProfile => Synchro.DeviceProfile;

    public Profile ServerProfile => Synchro.ServerProfile;
}
