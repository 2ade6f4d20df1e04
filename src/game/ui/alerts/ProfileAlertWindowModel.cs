namespace Core.UI;

/// <summary>Tells or asks the player something about their saved progress.</summary>
internal sealed class ProfileAlertWindowModel(LocalizationText title, LocalizationText description, UIModuleInjection? injection = null)
    : AbstractAlertWindowModel(Address, title, description, injection)
{
    public const string Address = Folder + "AlertProfileWindow.prefab";
}
