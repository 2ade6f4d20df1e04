using Module.Game.EventsHub;

namespace Game.MiniGames.Digger;

/// <summary>The dig's row in the events hub: its countdown and badge, and a tap that opens the main window.</summary>
internal sealed class DiggerWidget : Component, IEventListView
{
    public const string Address = "digger/DiggerWidget";

    internal Timer? _timer;
    internal Node? _notification;
    internal required Node _tooltipAnchor;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public IEventHubItem Item { get; private set; } = null!;

    public DiggerModel? Model { get; private set; }

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        Model = (item as MiniGameWidgetItem<DiggerModel>)?.Model;
        UpdateState();
    }

    public Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    [EventHandler(DiggerEvent.REFRESH)]
    public void UpdateState()
    {
        if (Model is not { } model)
            return;

        UpdateTimer();
        InitializeNotifierState(model.Record.Notify);
    }

    public void UpdateTimer() => _timer?.Countdown(() => Math.Max(0, Model?.Countdown ?? 0));

    public void InitializeNotifierState(bool on) => _notification?.SetActive(on);

    public void OnClick()
    {
        if (_tutorialLocker.Check() || Model is not { } model)
            return;

        model.ShowMainWindow(DiggerModel.UserSource);
    }

    public void RewardsButtonClick() => ShowTooltip();

    private void ShowTooltip()
    {
        if (Model is not { CurrentLoopConfig: [.., var last] })
            return;

        var tooltip = new TooltipModel(_tooltipAnchor, TooltipPosition.Auto);
        _tooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(last.Reward, order: int.MaxValue)));
    }

    [EventHandler(DiggerEvent.NOTIFY)]
    private void RefreshNotify()
    {
        if (Model is { } model)
            InitializeNotifierState(model.Record.Notify);
    }

    [Template(Address)]
    private static Node Build()
    {
        const float width = EventsHubWindow.RowWidth, height = 440;
        var timer = Kit.Timer(340).At(210, -124);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var box = Kit.IconButton("Digger rewards", Art.Get(DiggerArt.Box), Tone.Gold, 130, round: true).At(Anchor.UpperRight, -60, -60);
        var card = Kit.Card(Tone.Neutral, width, height, 56).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(DiggerArt.Welcome, 400).At(-420, 6),
            Kit.Title("digger.title", 96).Sized(600, 130).At(140, 100), Kit.Caption("digger.row.text", 56).Sized(600, 110).At(140, -10).Node,
            timer, mark);
        var view = new DiggerWidget { _timer = timer, _notification = mark, _tooltipAnchor = box };
        var root = Kit.Group(Kit.Pressable("Digger row", card).OnClick(view.OnClick), box).Sized(width, height).Add(view);
        box.OnClick(view.RewardsButtonClick);
        return root;
    }
}
