using Game.Bank;
using Game.DailyPicture;
using Game.Pending;
using Module.Game.EventsHub;

namespace Game;

/// <summary>The fixed controls that features put on the meta screens. Widgets that come and go use the HUD's module roots.</summary>
internal static class MetaHUDParts
{
    /// <summary>The buttons at the top right of the gallery and of the jewel list, left to right. There is room for two.</summary>
    public static Node Corner() => Kit.Row(24,
    [
        Kit.IconButton("Settings", Icons.Gear).WithTooltip(PendingTab.Text),
    ]).Named("Corner").At(Anchor.UpperRight, -40, -64);

    /// <summary>The tabs at the foot of the gallery, left to right.</summary>
    public static AbstractSwitchButton[] Tabs(AbstractSwitchButton home) =>
    [
        Kit.MenuTab(new BankSwitchButton(), Icons.Coin, "main.hud.tab.shop"),
        Kit.MenuTab(new PendingTab(), Icons.Museum, "main.hud.tab.museum"),
        home,
        DailyPictureSwitchButton.Build(),
        EventsHubSwitchButton.Build(),
    ];
}
