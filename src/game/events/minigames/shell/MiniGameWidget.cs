using Module.Game.EventsHub;

namespace Game.MiniGames;

/// <summary>A mini-game's row in the events hub: its countdown and badge, and a tap that opens the game, or its welcome.</summary>
internal abstract class MiniGameWidget<TModel> : Component, IEventListView where TModel : class, IMiniGameModel
{
    internal required Timer _timer;
    internal required Node _notification;

    [Inject] private UITutorialLocker _tutorialLocker = null!;

    public IEventHubItem Item { get; private set; } = null!;

    public TModel? Model { get; private set; }

    private MiniGameWidgetItem<TModel>? Row => Item as MiniGameWidgetItem<TModel>;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        Model = Row?.Model;
        UpdateState();
    }

    public void UpdateState()
    {
        if (Row is not { } row)
            return;

        UpdateTimer();

        // The row wears the mark that the hub's tab counts, also for a game whose welcome the player has yet to see.
        InitializeNotifierState(row.ShowBadge);
    }

    public void UpdateTimer() => _timer.Countdown(() => Math.Max(0, Model?.Countdown ?? 0));

    public void InitializeNotifierState(bool on) => _notification.SetActive(on);

    /// <summary>Opens the main window, or the welcome of a game the player has not met yet.</summary>
    public void OnClick()
    {
        if (_tutorialLocker.Check() || Model is not { } model)
            return;

        if (model.Status == MiniGameStatus.Unknown)
            model.Introduce(CancellationToken.None).SuppressCancellation().Forget();
        else
            model.ShowMainWindow(MiniGameSource.User);
    }

    /// <summary>The row's card: the game's picture, title and line of text, with the countdown and the badge on it.</summary>
    protected static Node Card(Tone tone, string picture, LocalizationText title, LocalizationText text, out Timer timer, out Node badge)
    {
        timer = Kit.Timer(340).At(210, -124);
        badge = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        return EventsHubWindow.RowCard(tone).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(picture, 400).At(-420, 6),
            Kit.Title(title, 96).Sized(600, 130).At(150, 100), Kit.Caption(text, 56).Sized(600, 110).At(150, -10).Node,
            timer, badge);
    }
}
