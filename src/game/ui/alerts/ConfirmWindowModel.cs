namespace Core.UI;

/// <summary>Asks about something that cannot be undone: the player must type a code to agree.</summary>
internal sealed class ConfirmWindowModel(LocalizationText title, LocalizationText description)
    : AbstractAlertWindowModel(Address, title, description)
{
    public const string Address = Folder + "ConfirmWindow.prefab";
}
