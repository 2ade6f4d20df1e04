namespace Game.Offline;

/// <param name="canConfirm">Asked when the button is pressed; the window hides only when it answers true.</param>
internal sealed class OfflineGameBlockerWindowModel(Func<bool> canConfirm) : WindowModel(Address)
{
    public const string Address = "device/OfflineGameBlockerWindow";

    public Func<bool> CanConfirm => canConfirm;
}
