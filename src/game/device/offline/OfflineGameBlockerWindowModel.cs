namespace Game.Offline;

internal sealed class OfflineGameBlockerWindowModel : WindowModel
{
    public const string Address = "device/OfflineGameBlockerWindow";

    /// <param name="canConfirm">Asked when the button is pressed; the window hides only when it answers true.</param>
    public OfflineGameBlockerWindowModel(Func<bool> canConfirm) : base(Address)
    {
        CanConfirm = canConfirm;
        Layer = UILayer.Overlay;
    }

    public Func<bool> CanConfirm { get; }
}
