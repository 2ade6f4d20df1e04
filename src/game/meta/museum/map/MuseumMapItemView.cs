/*
 * Shows one cell of the museum map as a room, as rooms to come or as an empty filler. Build makes
 * the layout and wires the button to Select; OnInitialize then picks the state from the tile type
 * or the room's status and fills in the room's details. Avatar and frame load on their own
 * afterwards and depend on the overlay that marks the active room. Select decides whether a tap
 * opens the room, shows a notice or does nothing.
 */
namespace Game.Museum;

/// <summary>A room's tile on the map: its picture, number, name and how much of it is built.</summary>
internal sealed partial class MuseumMapItemView : ListViewComponent<MuseumMapItemModel>
{
    public const string Address = "museum/MuseumMapItem";
    /// <summary>
    /// The arrow cells, the trophy tile and the window's grid and board height use these too, so
    /// that tiles and arrows line up.
    /// </summary>
    public const float Width = 460, Height = 400;
    /// <summary>
    /// Followed by the room's id, it forms the key that the tutorial locker checks.
    /// </summary>
    public const string TargetPrefix = "museum_map_item_";

    internal required StateViewContainer _stateViewContainer;
    internal required Node _notificator;
    internal required Label _levelText;
    internal required LocalizationModule _title;
    internal required ProgressBar _progress;
    internal required Label _progressText;
    internal required Image _icon;
    internal required Node _overlay;
    internal required Image _avatar;
    internal required Image _frame;

    [Inject] private MuseumManager _manager = null!;
    [Inject] private Players.PlayerManager _playerManager = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private MuseumTipsManager _tips = null!;

    /// <summary>
    /// Takes precedence over the model's handler when set.
    /// </summary>
    public Action<string>? OnClick { get; set; }

    public void Select()
    {
        if (Model.Type == MuseumMapItemType.Stub)
            return;
        // Only room tiles ask the locker, which stops the tap by returning true; this comes before
        // the unlocked check, so it holds back open rooms too.
        if (Model.Type == MuseumMapItemType.Room && _tutorialLocker.Check(TargetPrefix + Model.Record?.Id, showAlert: true))
            return;

        // Past the locker, a completed room opens like an unlocked one, since both count as
        // Unlocked; a room without a record gets the locked notice.
        if (Model.Type == MuseumMapItemType.Soon)
            _noticeController.Show(new TextNoticeModel("main.museum.map.soon"));
        else if (Model.Record is { Unlocked: true } record)
            (OnClick ?? Model.OnClick)?.Invoke(record.Id);
        else
            _noticeController.Show(new TextNoticeModel("main.museum.map.locked"));
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        // Both are hidden first, because the early returns below leave without setting them.
        _overlay.SetActive(false);
        _notificator.SetActive(false);
        if (Model.Type != MuseumMapItemType.Room)
        {
            _stateViewContainer.State = Model.Type.ToString();
            return Task.CompletedTask;
        }

        // A room tile needs both its saved record and its configuration; lacking either, it keeps
        // the state it has.
        if (Model.Record is not { } record || _manager.GetRoom(record.Id) is not { } room)
            return Task.CompletedTask;

        // Build registers the status names as states, so a renamed status follows through nameof.
        _stateViewContainer.State = record.Status.ToString();
        _title.UpdateKey($"{room.Id}.name");
        _levelText.Text = $"{room.Index + 1}";
        var (done, total) = (record.CompletedCount, record.Items.Count);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where whole numbers would give 0. A room
        // without objects shows an empty bar.
        _progress.UpdateValue(total == 0 ? 0 : done / (float)total);
        _progressText.Text = $"{done}/{total}";
        // Set before the two loads below, whose callback reads whether the overlay is active.
        _overlay.SetActive(record.Id == _manager.Profile.ActiveRoom);
        _icon.Sprite = room.IconFor(record.Unlocked);
        // Not awaited, so the tile is ready without waiting for the pictures.
        ShowOnOverlay(_avatar, _playerManager.Avatar, token).Forget();
        ShowOnOverlay(_frame, _playerManager.Frame, token).Forget();
        // Only the first room's tile carries the dot, when free, advert or paid tips can be had.
        _notificator.SetActive(room.Index == 0 && (_tips.FreeAvailable(true) || _tips.AdvertAvailable(true) || _tips.PaidAvailable()));
        return Task.CompletedTask;
    }

    // The player's avatar or frame may be a campaign's, which shows once its campaign's content has arrived.
    private async Task ShowOnOverlay(Image image, ItemReference? item, CancellationToken token)
    {
        // Stays hidden until a sprite arrives, so no blank picture shows meanwhile.
        image.Node.SetActive(false);
        // Avatar and frame are siblings of the overlay, not its children, so hiding it does not
        // hide them. The callback therefore checks it and shows them on the active room's tile
        // only; a null result keeps them hidden.
        using var loader = await image.LoadShown(item, loaded =>
        {
            image.Sprite = loaded?.Sprite;
            image.Node.SetActive(_overlay.ActiveSelf && image.Sprite is not null);
        }, token);
    }

    [Template(Address)]
    private static Node Build()
    {
        var icon = Kit.Icon((Sprite?)null, 200).At(Anchor.UpperCenter, 0, -30);
        var number = Kit.Badge(Tone.Pink, 100);
        number.Node.At(Anchor.UpperLeft, 20, -20);
        var title = Kit.Text(default, 56, Ink.Brown).Sized(420, 70).At(Anchor.LowerCenter, 0, 96);
        var bar = Kit.Bar(380, 52);
        var barText = bar.AddCaption();
        bar.Node.At(Anchor.LowerCenter, 0, 30);
        var overlay = Kit.Shape(Palette.Sunlight.WithAlpha(0.25f), 0, 0, 44).Stretch().Named("Here");
        var avatar = Kit.Icon((Sprite?)null, 110).Node.At(Anchor.UpperRight, -20, -20);
        var frame = Kit.Icon((Sprite?)null, 130).Node.At(Anchor.UpperRight, -10, -10);
        var dot = Kit.Badge(size: 70).Node.At(Anchor.UpperRight, 10, 10);
        // Hidden for both special types, while the plum card shows for Soon only; a Stub thus
        // draws nothing but still fills its cell.
        var card = Kit.Card(Tone.Cream, 0, 0).Stretch().HiddenIn(nameof(MuseumMapItemType.Soon), nameof(MuseumMapItemType.Stub));
        var soon = Kit.Column(10, Kit.Icon(Icons.Clock, 160).Node, Kit.Caption("main.museum.map.soon.title").Node).ShownIn(nameof(MuseumMapItemType.Soon));
        var soonCard = Kit.Card(Tone.Plum, 0, 0).Stretch().ShownIn(nameof(MuseumMapItemType.Soon));
        var room = Kit.Group(icon.Node, title.Node, bar.Node, number.Node, overlay.Node, avatar, frame, dot).Stretch()
            .HiddenIn(nameof(MuseumMapItemType.Soon), nameof(MuseumMapItemType.Stub));
        var look = Kit.Group(card, soonCard, soon, room).Sized(Width, Height);
        var button = Kit.Pressable("Room tile", look);
        // Two enums supply the names: statuses for rooms, tile types for the rest. Room itself is
        // missing because such a tile takes its status instead.
        var states = button.Node.WithStates(
            nameof(MuseumItemStatus.Locked), nameof(MuseumItemStatus.Unlocked), nameof(MuseumItemStatus.Completed),
            nameof(MuseumMapItemType.Soon), nameof(MuseumMapItemType.Stub));
        var view = button.Node.Add(new MuseumMapItemView
        {
            _stateViewContainer = states,
            _notificator = dot,
            _levelText = number.Target,
            _title = title.Localized(),
            _progress = bar,
            _progressText = barText,
            _icon = icon,
            _overlay = overlay.Node,
            _avatar = avatar.Get<Image>()!,
            _frame = frame.Get<Image>()!,
        });
        button.Clicked += view.Select;
        return button.Node;
    }
}
