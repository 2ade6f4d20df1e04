namespace Module.Game.EventsHub;

internal sealed partial class EventsHubWindow
{
    /// <summary>
    /// The size of every event's row, whatever it holds: rows that stand side by side in a wide window line up in lines,
    /// and a column of them reads as one list.
    /// </summary>
    public const float RowWidth = 1320, RowHeight = 460;

    /// <summary>An event row's card in the event's tone, at the size of every row.</summary>
    public static Slab RowCard(Tone tone) => Kit.Card(tone, RowWidth, RowHeight, 56);

    /// <summary>An event row's root, around its card and whatever stands on it, at the size of every row.</summary>
    public static Node Row(params ReadOnlySpan<Node> parts) => Kit.Group(parts).Sized(RowWidth, RowHeight);

    [Template(EventsHubWindowModel.Address)]
    private static Node Build()
    {
        const float spacing = 44;
        var list = Kit.WrappingScroll(spacing).Stretch();
        var shield = new Node("Moved rows").Stretch().IgnoreLayout().Add(new Box { Fill = Color.Clear }).Node.Inactive();
        list.Node.With(shield);
        var columns = list.Node.Add(new HubColumns { _content = list.Content, _spacing = spacing });
        var shop = global::Game.PremiumEventsShop.PremiumEventsShopWidget.Build(list.Content);
        list.Content.With(shop);
        var (title, body) = (Kit.Amount(HubQuietNote.QuietTitle, 104), Kit.Body(HubQuietNote.QuietText).Preferred(1040));
        const float noteHeight = 1130, artHeight = 600, artGap = 50, lift = 40;
        var art = Kit.Showcase(Art.Get("hub/art/fairground"), artHeight, 1160);
        var note = Kit.Column(artGap, art, Kit.Column(30, title.Node, body.Node));
        // Under the row of the premium events' shop, which stays in sight and in reach above the note.
        var empty = Kit.Panel(RowWidth, noteHeight).Named("No events").With(note).At(Anchor.LowerCenter, 0, lift).Inactive();
        empty.Node.Add(new HubQuietNote
        {
            _viewport = list.Node,
            _content = list.Content,
            _shop = shop,
            _art = art,
            _title = title.Node.Require<LocalizationModule>(),
            _text = body.Node.Require<LocalizationModule>(),
            _height = noteHeight,
            _artHeight = artHeight + artGap,
            _lift = lift,
        });

        // What an event costs is read beside what the player holds: the coins and the energy stand over the list. The
        // event energy keeps to the gallery's shelf, whose place the page's title takes; the other counters keep the
        // state they had, for a window that the page opens to raise them itself.
        var page = Kit.Page("hub.title", list, empty).UnderTheCounters();
        page.Node.Add(new EventLocationWidgetController
        {
            Settings =
            [
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.ForegroundPart),
                new ItemWidgetSettings(CommonItems.Energy, WidgetState.ForegroundPart),
            ],
            _enabledSettings = new ItemWidgetSettings(global::Game.EventLocations.EventEnergyWidget.EventEnergy, WidgetState.ForegroundPart),
            _disabledSettings = new ItemWidgetSettings(global::Game.EventLocations.EventEnergyWidget.EventEnergy, WidgetState.BackgroundFull),
        });
        columns.Window = page.Frame.Parent;
        return page.Add(new EventsHubWindow
        {
            _scrollView = list,
            _columns = columns,
            _listContainer = list.Content,
            _emptyNote = empty.Node,
            _movedShield = shield,
            _locationUnlockSound = AudioReference.At("hub/sounds/event-started"),
            _openSound = AudioReference.At("hub/sounds/open"),
            SoundShow = null,
        });
    }
}
