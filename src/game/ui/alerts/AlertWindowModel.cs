namespace Core.UI;

/// <summary>Tells the player something.</summary>
internal sealed class AlertWindowModel(LocalizationText title, LocalizationText description, UIModuleInjection? injection = null)
    : AbstractAlertWindowModel(Address, title, description, injection)
{
    public const string Address = Folder + "AlertWindow.prefab";

    /// <summary>Tells the player that the game could not reach the network, under the no-connection icon.</summary>
    public static AlertWindowModel NoConnection() => new("nointernet.header", "nointernet.text", new NoConnectionAlertIcon());
}
