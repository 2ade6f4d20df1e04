namespace Game.PerfectLevel.UI;

internal sealed partial class PerfectLevelWidget
{
    private const int GiftCount = 4;

    [Template(Address)]
    private static Node Build()
    {
        const float width = Module.Game.EventsHub.EventsHubWindow.RowWidth, height = 440;
        var timer = Kit.Timer(340).At(140, -150);
        var time = Kit.Amount(size: 80).Saying("0s");
        var counter = time.Node.Add(new BurstAnimator { _valueType = BurstAnimator.ValueType.Timer });
        var noTime = Kit.Icon(Art.Get("perfectlevel/art/no-time"), 90).ShownIn(PerfectLevelRows.NoTime);
        time.Node.HiddenIn(PerfectLevelRows.NoTime);
        var place = Kit.Amount(size: 80).Saying("0");
        var medal = Kit.Icon(Art.Get("perfectlevel/art/medal-1"), 100);
        medal.Node.Add(new StateViewImage
        {
            Default = Art.Get("perfectlevel/art/medal-1"), ["2"] = Art.Get("perfectlevel/art/medal-2"), ["3"] = Art.Get("perfectlevel/art/medal-3"),
        });
        medal.ShownIn("1", "2", "3");
        place.Node.ShownIn(PerfectLevelRows.Plain);
        var placeSeat = Kit.Group(medal.Node, place.Node).Sized(120, 110);
        var placeStates = placeSeat.WithStates(PerfectLevelRows.States);
        var timeSeat = Kit.Row(16, placeSeat, Kit.Icon(Art.Get("perfectlevel/art/stopwatch"), 100), Kit.Group(time.Node, noTime.Node).Sized(240, 110)).At(120, -10);
        var timeStates = timeSeat.WithStates(PerfectLevelRows.NoTime, PerfectLevelRows.HasTime);
        var gifts = Enumerable.Range(0, GiftCount).Select(_ => Gift()).ToList();
        var giftSeat = Kit.Group([.. gifts.Select(gift => gift.Node)]).Sized(170, 170).At(Anchor.MiddleRight, -60, 40);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = Kit.Card(Tone.Neutral, width, height, 56).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(Art.Get("perfectlevel/art/emblem"), 380).At(-420, 6),
            Kit.Title("perfectlvl.title", 96).Sized(600, 130).At(140, 120), timer, timeSeat, giftSeat, mark);
        var view = new PerfectLevelWidget
        {
            _updateTimer = timer,
            _gifts = gifts,
            _notification = mark,
            _playerScore = counter,
            _noTimeSet = timeStates,
            _place = place,
            _placeState = placeStates,
        };
        return Kit.Group(Kit.Pressable("Perfect Level row", card).OnClick(view.OnClick)).Sized(width, height).Add(view);
    }

    private static PerfectLevelGiftView Gift()
    {
        var open = Kit.Icon(Icons.Gift, 150).ShownIn("False");
        var done = Kit.Group(Kit.Icon(Icons.Gift, 150).Node, Kit.Icon(Icons.Check, 80).At(Anchor.LowerRight, 0, 0).IgnoreLayout().Node).Sized(160, 160).ShownIn("True");
        var button = Kit.Pressable("Gift", Kit.Group(open.Node, done).Sized(170, 170));
        var view = button.Node.Add(new PerfectLevelGiftView { _completedState = button.Node.WithStates("True", "False"), _tooltipAnchor = button.Node });
        button.Clicked += view.OnClick;
        return view;
    }
}
