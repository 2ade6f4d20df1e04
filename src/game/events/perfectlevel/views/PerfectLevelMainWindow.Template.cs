/*
 * Builds the node tree of the trial's main window: a header with the timer, a row of prize cards,
 * the day's board and the play area. Build assembles these from TaskView, PerfectLevelLeaderboards
 * and PlayArea, then hands the window the parts it has to update later. Click handlers are
 * attached last, since they are methods of the window instance. What is shown at run time depends
 * on named states, so the names used here must match those set on the containers.
 */
using Game.CoreKernel.Helpers.UI;

namespace Game.PerfectLevel.UI;

internal sealed partial class PerfectLevelMainWindow
{
    /// <summary>
    /// TaskView has icons and captions for indexes 0 to 3. A higher count would repeat the last
    /// card's icon and caption, because its case is the default one.
    /// </summary>
    private const int TaskCount = 4;

    [Template(Address)]
    private static Node Build()
    {
        var timerTitle = Kit.Body("perfectlvl.main.results", 52);
        var timer = Kit.Timer(420);
        var info = Kit.InfoButton();
        var head = Kit.Row(30, Kit.Icon(Art.Get("perfectlevel/art/stopwatch"), 190), Kit.Column(6, timerTitle.Node, timer.Node), info.Node);

        var views = Enumerable.Range(0, TaskCount).Select(TaskView).ToList();
        var description = Kit.Body("perfectlvl.main", 50);
        var tasksRow = Kit.Row(20, [.. views.Select(view => view.Node)]);
        var tasksNode = Kit.Column(10, description.Node, tasksRow);
        // The tasks component gets the views in index order, the same order in which the cards
        // stand in the row.
        var tasks = tasksNode.Add(new PerfectLevelTasks { _description = description, _views = views });

        var (board, leaderboard) = PerfectLevelLeaderboards.Build(820);
        var (area, play, coins, ad, states, startPack, restartPack, advert, restartTimer) = PlayArea();
        var dialog = Kit.Dialog("perfectlvl.title", head, tasksNode, board, area);
        var window = dialog.Add(new PerfectLevelMainWindow
        {
            _tasks = tasks,
            _leaderboard = leaderboard,
            _updateTimer = timer,
            _timerTitle = timerTitle,
            _playContainer = states,
            _startPackView = startPack,
            _restartPackView = restartPack,
            _adsButton = advert,
            _restartTimer = restartTimer,
            SoundShow = AudioReference.At("perfectlevel/sounds/open"),
        });
        info.Clicked += window.OnClickInfo;
        play.Clicked += window.OnClickPlay;
        coins.Clicked += window.OnClickCoins;
        ad.Clicked += window.OnClickAd;
        return dialog;
    }

    private static (Node Area, KitButton Play, KitButton Coins, KitButton Ad, StateViewContainer States, SingleConsumablePackView Start,
        SingleConsumablePackView Restart, AdvertPlacementView Advert, Timer RestartTimer) PlayArea()
    {
        // The state names come from the enum's members, so renaming a member renames the state
        // along with it.
        const string disabled = nameof(PlayContainerState.Disabled), play = nameof(PlayContainerState.Play), replay = nameof(PlayContainerState.Replay);

        // The word stays on the button; the price of a start follows it with its own icon and amount.
        var playButton = Kit.Button("perfectlvl.main.play", Tone.Go, 560).Named("Play").Breathing();
        var costIcon = Kit.Icon(Icons.Energy, 96).Named("Icon");
        var costAmount = Kit.Text(default, 70, Tone.Go.Lettering).Named("Cost");
        costIcon.Node.SetParent(playButton.Content);
        costAmount.Node.SetParent(playButton.Content);
        // The pack view sits on the button's node but writes into the icon and amount just placed
        // in its content, so the price changes without touching the word.
        var start = playButton.Node.Add(new SingleConsumablePackView { _image = costIcon, _label = costAmount });
        var playSeat = Kit.Group(playButton.Node).Sized(DialogFrame.ContentWidth, 170).ShownIn(play);

        var restartTimer = Kit.Timer(280);
        var coinsButton = Kit.PriceButton(280, 150).Named("Replay for coins");
        // The price button already has an icon and a label, so the pack view reuses them. The icon
        // is looked up by its node name, \"Icon\"; if that name changed, the image would be null.
        var restart = coinsButton.Node.Add(new SingleConsumablePackView { _image = coinsButton.Content.Find("Icon")?.Get<Image>(), _label = coinsButton.Label });
        var adButton = Kit.AdButton("perfectlvl.main.replay.ad", 320, 150);
        var advert = adButton.WithPlacement();
        // The wait is for the next free start; the two buttons skip it.
        var freeIn = Kit.Column(6, Kit.Text("perfectlvl.main.replay.free", 40, Ink.Brown).Node, restartTimer.Node);
        var replaySeat = Kit.Row(20, freeIn, coinsButton.Node, adButton.Node).ShownIn(replay);

        var locked = Kit.Row(20, Kit.Icon(Icons.Lock, 110), Kit.Body("perfectlvl.main.locked", 50).Preferred(620)).ShownIn(disabled);
        // The three seats are stacked in one stretched group, and the states below leave one
        // visible at a time, so the well keeps its size when the state changes.
        var area = Kit.Well(DialogFrame.ContentWidth, 210).With(Kit.Group(playSeat, replaySeat, locked).Stretch());
        var states = area.Node.WithStates(disabled, play, replay);
        return (area.Node, playButton, coinsButton, adButton, states, start, restart, advert, restartTimer);
    }

    private static PerfectLevelTaskView TaskView(int index)
    {
        var icon = Kit.Icon(index switch
        {
            0 => Art.Get("perfectlevel/art/task-finish"),
            1 => Art.Get("perfectlevel/art/medal-1"),
            2 => Art.Get("perfectlevel/art/task-top10"),
            _ => Art.Get("perfectlevel/art/emblem"),
        }, 110);
        // The tick and the gift share the same corner; they can overlap there because each belongs
        // to the opposite completion state.
        var check = Kit.Icon(Icons.Check, 70).At(Anchor.UpperRight, -6, -6).IgnoreLayout().ShownIn("True");
        var gift = Kit.Icon(Icons.Gift, 70).At(Anchor.UpperRight, -6, -6).IgnoreLayout().ShownIn("False");

        // Each prize names what wins it: the places of the board's rewards, in their configured order.
        var caption = Kit.Text(index switch
        {
            0 => "perfectlvl.task.finish",
            1 => "perfectlvl.task.top3",
            2 => "perfectlvl.task.top10",
            _ => "perfectlvl.task.first",
        }, 40, Tone.Plum.Lettering).Sized(236, 48);
        caption.Node.At(Anchor.LowerCenter, 0, 8).IgnoreLayout();
        icon.Node.At(0, 22);
        var card = Kit.Card(Tone.Plum, 250, 210, 40).With(icon.Node, check.Node, gift.Node, caption.Node);
        // A completed card turns gold; in any other state it falls back to plum.
        card.Node.Add(new StateViewTone { Default = Tone.Plum, ["True"] = Tone.Gold });
        var done = card.Node.WithStates("True", "False");
        // Node names count from 1, so index 0 becomes \"Task 1\".
        var button = Kit.Pressable($"Task {index + 1}", card.Node);
        var view = button.Node.Add(new PerfectLevelTaskView
        {
            _completedState = done,
            _tooltipAnchor = button.Node,
            _clickSound = AudioReference.At("perfectlevel/sounds/task"),
        });
        // This second container is separate from the card's: the outer button switches between
        // active and inactive, while the card inside switches on completion.
        view._stateViewContainer = button.Node.WithStates("Active", "Inactive");
        button.Clicked += view.OnClick;
        return view;
    }
}
