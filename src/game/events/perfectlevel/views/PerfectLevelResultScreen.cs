/*
 * Shows how the day ended, from a PerfectLevelResultScreenModel. Build lays out three leader rows,
 * the player's row, a banner and the reward slots, and passes them to the screen component;
 * OnShowing later fills the rows and the banner from the model. The banner's states are named
 * after the ResultType members, so the model's result alone decides which line it shows.
 */
using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day's prize: the three fastest, the player's row and what the place pays, with the winner's bonus on top.</summary>
internal sealed partial class PerfectLevelResultScreen : CompetitionRewardScreen<PerfectLevelResultScreenModel>
{
    public const string Address = "perfectlevel/PerfectLevelResultScreen";

    private const string PlaceKey = "perfectlvl.reward.place";

    internal required IReadOnlyList<LeaderboardUserView> _leaders;
    internal required LeaderboardUserView _playerView;
    internal StateViewContainer? _stateViewContainer;
    internal LocalizationModule? _placeWords;

    protected override void OnShowing(CancellationToken token)
    {
        // The text must equal a state registered in Build, which uses nameof on the same enum so
        // that a rename carries through.
        _stateViewContainer?.State = Model.Result.ToString();
        // The words say the place that pays, which otherwise stood only at the foot of the board, by the player's row.
        _placeWords?.UpdateKey(PlaceKey, Model.Player.Place);
        // The rows are started and not awaited, so OnShowing returns before they have finished
        // filling; the token is what ties them to this showing.
        _playerView.Initialize(Model.Player, token).Forget();
        for (var i = 0; i < _leaders.Count; i++)
        {
            // Past the end of the list this gives null, so with two leaders the third row (i = 2)
            // is switched off instead of throwing.
            var leader = Model.Leaders.ElementAtOrDefault(i);
            _leaders[i].Node.SetActive(leader is not null);
            if (leader is not null)
                _leaders[i].Initialize(leader, token).Forget();
        }
    }

    [Template(Address)]
    private static Node Build()
    {
        // Three rows are fixed here, and OnShowing loops over the rows, not the leaders, so a
        // fourth leader would not appear.
        var leaders = Enumerable.Range(0, 3).Select(_ => (LeaderboardUserView)LeaderboardPerfectLevelUserView.CreateRow(Tone.Cream)).ToList();
        var player = LeaderboardPerfectLevelUserView.CreateRow(Tone.Gold);
        var special = CompetitionRewardLines.Slots(1, 3);
        var ordinary = CompetitionRewardLines.Slots(1, 3);
        var lines = CompetitionRewardLines.Lines();
        var place = Kit.Body(PlaceKey, 60);
        // None and Task2 share the line that names the place; only Task3 swaps it for the medal
        // and the first-place words.
        var banner = Kit.Group(
            place.Node.ShownIn(nameof(ResultType.Task2), nameof(ResultType.None)),
            Kit.Row(16, Kit.Icon(Art.Get("perfectlevel/art/medal-1"), 110), Kit.Body("perfectlvl.reward.first", 60).Node).ShownIn(nameof(ResultType.Task3)))
            .Sized(DialogFrame.ContentWidth, 130);
        var reward = Kit.Column(10, banner, special.Node, ordinary.Node, lines.Node).Named("Reward");
        var go = Kit.Button("perfectlvl.reward.continue", Tone.Go);
        var dialog = Kit.Dialog("perfectlvl.reward.header", Kit.Column(8, [.. leaders.Select(row => row.Node)]), player.Node, reward, go);
        var screen = dialog.Add(new PerfectLevelResultScreen
        {
            _leaders = leaders,
            _playerView = player,
            _stateViewContainer = banner.WithStates(nameof(ResultType.None), nameof(ResultType.Task2), nameof(ResultType.Task3)),
            _placeWords = place.Localized(),
            _reward = reward,
            _elements = lines,
            _defaultLayout = ordinary,
            _specialLayout = special,
            SoundShow = AudioReference.At("perfectlevel/sounds/win"),
        });
        go.Clicked += screen.OnCloseClick;
        return dialog;
    }
}
