/*
 * Builds the hub row's node tree and hands its parts to a PerfectLevelWidget, whose other half
 * fills them from the model. The gift seats lie in one shared spot, and the widget's UpdateTasks
 * turns on one of them at most.
 */
namespace Game.PerfectLevel.UI;

internal sealed partial class PerfectLevelWidget
{
    /// <summary>
    /// Also the limit that ShownGift receives through _gifts.Count: with 4 seats, an unfinished
    /// task can show only at index 0 to 3.
    /// </summary>
    private const int GiftCount = 4;

    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(340).At(140, 24);
        var player = LeaderboardPerfectLevelUserView.CreateRow(Tone.Gold, 860);
        player.Node.At(140, -128);
        var gifts = Enumerable.Range(0, GiftCount).Select(_ => Gift()).ToList();
        var giftSeat = Kit.Group([.. gifts.Select(gift => gift.Node)]).Sized(170, 170).At(Anchor.MiddleRight, -40, 60);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Card("perfectlvl.title", "perfectlevel/art/emblem", 600, 140, 120, timer, player.Node, giftSeat, mark).Node;
        // The score counter and the no-time state belong to the player's row, so the widget can
        // update the time without filling the whole row again.
        var view = new PerfectLevelWidget
        {
            _updateTimer = timer,
            _gifts = gifts,
            _notification = mark,
            _playerView = player,
            _playerScore = player._score,
            _noTimeSet = player._noTimeSet,
        };
        return Row("Perfect Level row", card, view.OnClick, view);
    }

    private static PerfectLevelGiftView Gift()
    {
        var open = Kit.Icon(Icons.Gift, 150).ShownIn("False");
        var done = Kit.Group(Kit.Icon(Icons.Gift, 150).Node, Kit.Icon(Icons.Check, 80).At(Anchor.LowerRight, 0, 0).IgnoreLayout().Node).Sized(160, 160).ShownIn("True");
        var button = Kit.Pressable("Gift", Kit.Group(open.Node, done).Sized(170, 170));
        // These state names must match the ShownIn names above: "False" shows the plain gift,
        // "True" the ticked one.
        var view = button.Node.Add(new PerfectLevelGiftView { _completedState = button.Node.WithStates("True", "False"), _tooltipAnchor = button.Node });
        button.Clicked += view.OnClick;
        return view;
    }
}
