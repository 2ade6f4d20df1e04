namespace Core.UI;

/// <summary>Tells the player something.</summary>
internal sealed class AlertWindowModel(LocalizationText title, LocalizationText description, UIModuleInjection? injection = null)
    : AbstractAlertWindowModel(Address, title, description, injection)
{
    public const string Address = Folder + "AlertWindow.prefab";
}
