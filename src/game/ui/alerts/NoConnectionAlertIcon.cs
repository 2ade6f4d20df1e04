namespace Core.UI;

/// <summary>Given to an alert, shows that the game is offline.</summary>
internal sealed class NoConnectionAlertIcon() : UIModuleInjection(Address, AlertParts.ContentRoot, "icon", int.MaxValue)
{
    public const string Address = "Assets/GameAssets/Common/Prefabs/Alerts/(AlertWindowIcon) NoConnection.prefab";

    [Template(Address)]
    private static Node Build() => Kit.Showcase(Icons.Offline).Add<UIModule>();
}
