namespace Game.CoinsRush;

internal sealed partial class CoinsRushMainWindow
{
    private const int Marks = 3;

    [Template(Address)]
    private static Node Build()
    {
        var prize = CoinsRushRewardView.Compose(110);
        var timer = Kit.Timer(420);
        var info = Kit.InfoButton();
        // The prize's amount hangs at the foot of its drawing: the countdown keeps clear of it.
        var head = Kit.Row(30, Kit.Icon(Art.Get("coinsrush/art/prize"), 200), Kit.Column(8, Kit.Body("coinsrush.prize", 56), prize.Node, Kit.Space(12), timer), info);

        var bar = Kit.Bar(860, 80, Tone.Gold, Palette.Ink);
        // The race's count runs to the thousands on both sides of its stroke: it is lettered a size smaller than a bar's
        // usual caption, so that its outline stays inside the bar.
        var count = bar.AddCaption();
        count.FontSize = 56;
        var barView = bar.Node.Add(new CoinsRushProgressBarView
        {
            _progressBar = bar,
            _progressText = count,
            _progressBarFillSound = AudioReference.At("coinsrush/sounds/bar"),
        });
        var marks = Enumerable.Range(0, Marks).Select(i => Mark(860 * ((i + 1f) / (Marks + 1)) - 430)).ToList();
        // The marks stand on the bar's upper edge, clear of its caption.
        var track = Kit.Group([bar.Node.At(0, -40), .. marks.Select(mark => mark.Node)]).Sized(900, 170);
        var progress = track.Add(new CoinsRushProgressView { _items = marks, _soundProgress = AudioReference.At("coinsrush/sounds/mark") });

        var tasks = Enumerable.Range(0, 3).Select(_ => CoinsRushTaskView.Compose(Tone.Plum, 300, 170)).ToList();
        var description = Kit.Body(size: 48).Sized(DialogFrame.ContentWidth - 80, 70);
        var tasksRoot = Kit.Column(10, description.Node, Kit.Row(24, [.. tasks.Select(task => task.Node)]));
        var tasksView = tasksRoot.Add(new CoinsRushTasksView { _description = description.Localized(), _views = tasks });
        var (board, view) = CoinsRushLeaderboards.Build(900);
        var dialog = Kit.Dialog("coinsrush.title", head, track, tasksRoot, board);
        var window = dialog.Add(new CoinsRushMainWindow
        {
            _leaderboard = view,
            _progressBar = barView,
            _progressView = progress,
            _tasksView = tasksView,
            _rewardView = prize,
            _timer = timer,
            SoundShow = AudioReference.At("coinsrush/sounds/start"),
        });
        info.Clicked += window.OnInfoClick;
        return dialog;
    }

    private static StateViewContainer Mark(float x)
    {
        var lit = Kit.Icon(Art.Get("coinsrush/art/mark"), 90).ShownIn(CoinsRushProgressView.Show, CoinsRushProgressView.ShowSeen);
        var dim = Kit.Icon(Art.Get("coinsrush/art/mark"), 76).ShownIn(CoinsRushProgressView.Hide);
        dim.Color = Color.White.WithAlpha(0.4f);
        var root = Kit.Group(lit.Node, dim.Node).Sized(90).At(x, 38);
        root.Add<Animator>().On(CoinsRushProgressView.Show, Motion.Bump(lit.Node, 1.4f), then: "Idle");
        return root.WithStates(CoinsRushProgressView.Show, CoinsRushProgressView.ShowSeen, CoinsRushProgressView.Hide);
    }
}
