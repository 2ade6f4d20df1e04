/*
 * Shows the invitation to a round and passes on the player's answer. Build assembles the dialog
 * and hands its timer, reward row and description to the window, which ShowInitiation then fills
 * from the event model. OnStartClick notes the click in the window's model and closes the window,
 * and starts the round itself only when the queue did not show the window.
 */
namespace Game.LavaQuest;

/// <summary>Invites the player to a round: the prize, the time left, the race's length and a Start button.</summary>
internal sealed class LavaQuestStartWindow : Window<LavaQuestStartWindowModel>
{
    public const string Address = "lavaquest/StartWindow";

    internal Timer? _timer;
    internal required PackListView _rewards;
    internal LocalizationModule? _descriptionText;
    internal string _descriptionKey = "lavaquest.start.desc";

    private LoadableLavaQuestModel EventModel => Model.EventModel;

    public void OnStartClick()
    {
        // Set before the window hides, so that the action that showed it can read the answer once
        // it has closed.
        Model.StartClicked = true;
        // A window from the queue leaves the start to its action, so only one of the two places
        // begins the round.
        if (!Model.FromQueue)
            EventModel.Start("start", showWindow: true);
        Hide().Forget();
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        EventModel.OnStartWindowShown();
        await base.ShowInitiation(token);
        await InitializeReward(token);
        InitializeTimer();
        InitializeDescription();
    }

    private Task InitializeReward(CancellationToken token) => _rewards.Show(EventModel.TotalReward, token);

    private void InitializeTimer() => _timer?.Countdown(() => EventModel.Countdown);

    /// <summary>
    /// The race's length fills the place left for it in the localized text.
    /// </summary>
    private void InitializeDescription() => _descriptionText?.UpdateKey(_descriptionKey, EventModel.MaxLevels);

    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(440);
        var description = Kit.Body(size: 60).Preferred(900).Localized();
        var rewards = Kit.RewardRow(800, 200, PackView.LineAddress);
        var prize = Kit.Column(8, Kit.Text("lavaquest.start.prize", 60, Ink.Brown).Node, rewards.Node);
        var start = Kit.Button("lavaquest.start.play", Tone.Go, 520).Named("Start").Breathing();
        // The event's clock, as the race screen's: each level keeps a clock of its own.
        var ends = Kit.Row(24, Kit.Text("lavaquest.main.ends", 56, Ink.Brown).Node, timer.Node);
        var dialog = Kit.Dialog("lavaquest.title", Kit.TileShowcase(LavaQuestArt.Emblem, 560), ends, description.Target.Node, prize, start.Node);
        HeaderClearance.Keep(dialog);
        var view = dialog.Add(new LavaQuestStartWindow
        {
            _timer = timer,
            _rewards = rewards,
            _descriptionText = description,
            SoundShow = LavaQuestArt.Open,
        });
        start.Clicked += view.OnStartClick;
        return dialog.Node;
    }
}
