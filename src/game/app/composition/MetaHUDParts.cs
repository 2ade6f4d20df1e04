using Game.Bank;
using Game.DailyPicture;
using Game.Museum;
using Game.Players;
using Game.Settings;
using Module.Game.EventsHub;

namespace Game;

/// <summary>The fixed controls that features put on the meta screens. Widgets that come and go use the HUD's module roots.</summary>
internal static class MetaHUDParts
{
    /// <summary>The buttons at the top right of the gallery and of the jewel list, left to right. There is room for two.</summary>
    public static Node Corner() => Kit.Row(24,
    [
        PlayerWidget.Build(),
        SettingsGear(),
    ]).Named("Corner").At(Anchor.UpperRight, -40, -64);

    /// <summary>The states in which the corner's buttons rest.</summary>
    public static IEnumerable<WidgetSettings> CornerSettings() =>
        [new(PlayerWidget.WidgetID, WidgetState.BackgroundFull), new(SettingsButton.WidgetID, WidgetState.BackgroundFull)];

    /// <summary>The fixed widgets at the head of the shelf's left row, before those that features inject there.</summary>
    public static Node[] ShelfWidgets() => [IncentQuests.IncentQuestWidget.Build().Node, MailBox.MailBoxButton.Build().Node];

    /// <summary>The states in which the shelf's fixed widgets rest.</summary>
    public static IEnumerable<WidgetSettings> ShelfSettings() =>
        [new(IncentQuests.IncentQuestWidget.WidgetID, WidgetState.BackgroundFull), new(MailBox.MailBoxButton.WidgetID, WidgetState.BackgroundFull)];

    /// <summary>The tabs at the foot of the gallery, left to right.</summary>
    public static AbstractSwitchButton[] Tabs(AbstractSwitchButton home) =>
    [
        BankSwitchButton.Build(),
        MuseumSwitchButton.Build(),
        home,
        DailyPictureSwitchButton.Build(),
        EventsHub(),
        Leagues.LeaguesSwitchButton.Build(),
    ];

    // The trophies live in the hub, so won trophies fly to its tab.
    private static EventsHubSwitchButton EventsHub()
    {
        var tab = EventsHubSwitchButton.Build();
        tab.Node.AddAnchor(Trophies.TrophiesManager.TROPHY_FLY_TARGET);
        return tab;
    }

    private static SettingsButton SettingsGear()
    {
        var gear = Kit.IconButton("Settings", Icons.Gear);
        var mark = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, -6, -6).ShownIn(SettingsButtonNotifier.UPDATE);
        gear.Node.With(mark).Add(new SettingsButtonNotifier { _notifications = [gear.Node.WithStates(SettingsButtonNotifier.NO_UPDATE, SettingsButtonNotifier.UPDATE)] });
        var settings = gear.Node.SortedOn(UISortingLayer.HUDForeground).Add(new SettingsButton { _window = new AssetReference(SettingsWindow.Address) });
        gear.Clicked += settings.OnClick;
        return settings;
    }
}
