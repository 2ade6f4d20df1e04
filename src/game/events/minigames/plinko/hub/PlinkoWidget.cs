using Module.Game.EventsHub;

namespace Game.MiniGames.Plinko;

/// <summary>The board's row in the events hub: its countdown and badge, and a tap that opens the main window.</summary>
internal sealed class PlinkoWidget : Component, IEventListView
{
    public const string Address = "plinko/PlinkoWidget";

    internal Timer? _timer;
    internal Node? _notification;

    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public IEventHubItem Item { get; private set; } = null!;

    public PlinkoModel? Model { get; private set; }

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        Model = (item as MiniGameWidgetItem<PlinkoModel>)?.Model;
        UpdateState();
    }

    public Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    [EventHandler(PlinkoEvent.REFRESH)]
    [EventHandler(PlinkoEvent.NOTIFY)]
    public void UpdateState()
    {
        if (Model is not { } model)
            return;

        _timer?.Countdown(() => Math.Max(0, Model?.Countdown ?? 0));
        _notification?.SetActive(model.Record.Notify);
    }

    public void OnClick()
    {
        if (!_tutorialLocker.Check() && Model is { } model)
            model.ShowMainWindow(PlinkoModel.UserSource);
    }

    [Template(Address)]
    private static Node Build()
    {
        const float width = EventsHubWindow.RowWidth, height = 440;
        var timer = Kit.Timer(340).At(210, -124);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(Tone.Pink, width, height, 56).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(PlinkoArt.Start, 400).At(-420, 6),
            Kit.Title("plinko.title", 96).Sized(600, 130).At(170, 100), Kit.Caption("plinko.row.text", 56).Sized(600, 110).At(170, -10).Node,
            timer, mark);
        var view = new PlinkoWidget { _timer = timer, _notification = mark };
        return Kit.Group(Kit.Pressable("Plinko row", card).OnClick(view.OnClick)).Sized(width, height).Add(view);
    }
}
