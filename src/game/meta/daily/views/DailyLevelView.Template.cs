namespace Game.DailyPicture;

internal sealed partial class DailyLevelView
{
    public const string Address = "daily/DailyLevelView";
    public const string PremiumAddress = "daily/PremiumLevelView";

    private const float Width = 1220;
    private const float Height = 360;

    private const string PriceAddress = "daily/DailyLevelPrice";

    private const float SizeInset = 4;

    /// <summary>The words of each size's tag: how many diamonds a picture of that size holds.</summary>
    internal static readonly IReadOnlyDictionary<BoardSize, string> SizeWords = new Dictionary<BoardSize, string>
    {
        [BoardSize.XS] = "dailylevels.size.tiny", [BoardSize.S] = "dailylevels.size.small", [BoardSize.M] = "dailylevels.size.medium",
        [BoardSize.L] = "dailylevels.size.large", [BoardSize.XL] = "dailylevels.size.huge", [BoardSize.XXL] = "dailylevels.size.giant",
    };

    [Template(Address)]
    private static Node Build() => Card(Tone.Plum, description: null);

    [Template(PriceAddress)]
    private static Node BuildPrice() => Kit.PackLine(90, Format.DigitGrouping, Tone.Go.Lettering).Node;

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Card(Tone.Gold, Kit.Text(new LocalizationText("dailylevels.premium.progress", 0), 54, Ink.White, wrap: true));

    private static Node Card(Tone tone, Label? description)
    {
        const string initial = nameof(DailyLevelStatus.Initial), unlocked = nameof(DailyLevelStatus.Unlocked);
        const string missedStatus = nameof(DailyLevelStatus.NotCompleted), completed = nameof(DailyLevelStatus.Completed);

        var icon = Kit.Icon((Sprite?)null, 290);
        var locked = Kit.Shape(Palette.Ink, 312, 312, 28).With(Kit.Icon(Icons.Lock, 150));
        var missed = Kit.Shape(Palette.Ink.WithAlpha(0.6f), 312, 312, 28).With(Kit.Icon(Icons.Clock, 150));
        var won = Kit.Icon(Icons.Check, 120).At(120, -116);
        var picture = Kit.Shape(Palette.Ink, 312, 312, 28).At(Anchor.MiddleLeft, 24, 0).With(icon, locked, missed, won);

        var title = Kit.Caption(size: 84).Aligned(Anchor.MiddleLeft).Sized(220, 100).At(Anchor.UpperLeft, 376, -26);
        // One word for each of the gallery's sizes, in their order, so that a day and its tile on the gallery agree. A
        // size counts the diamonds a picture holds, not the room it takes: every picture fills the board, so the words
        // speak of the diamonds, and give their count: "Few diamonds" over the three hundred of the first day's apple
        // read as a promise of a short board, where it is as long as the levels around the player's own.
        var size = Kit.Tag(tone: Tone.Neutral, width: 370, height: 80).At(Anchor.UpperLeft, 376, -130);
        // The words run long in some languages, and the tag cannot grow into the button or the premium day's words
        // beside it: they may use the tag's whole width.
        size.Target!.Stretch(SizeInset, 0, SizeInset, 6);
        var sizes = Enum.GetNames<BoardSize>();
        size.Node.Add(new StateViewLocalization
        {
            Default = SizeWords[BoardSize.XXL], ["XS"] = SizeWords[BoardSize.XS], ["S"] = SizeWords[BoardSize.S],
            ["M"] = SizeWords[BoardSize.M], ["L"] = SizeWords[BoardSize.L], ["XL"] = SizeWords[BoardSize.XL],
        });
        // The gallery's own mark for a level of segments, so that it reads the same wherever a level is offered. It
        // stands in the title's line, after the day's name: beside the tag, which gives the count in words, it met the
        // button.
        var segmented = Kit.Icon("gallery/art/segments", 60).At(Anchor.UpperLeft, 606, -46);
        var reward = Kit.RewardRow(300, 110, PackView.LineAddress).At(Anchor.LowerLeft, 360, 20).HiddenIn(missedStatus);

        // The price stands in a line beside the caption, so that "Replay" and its cost both have room on the button.
        var price = Kit.RewardRow(170, 110, PriceAddress);
        var play = Kit.Button(default, Tone.Go, 420, 140).ShownIn(Consumable);
        play.Content.With(price);
        var watch = Kit.AdButton("dailylevels.unlock.ad", 420, 140);
        var cost = Kit.Group(play, Kit.Group(watch).ShownIn(Advert)).Sized(420, 140).At(Anchor.MiddleRight, -36, 4);
        // In the title's line, where nothing else stands on a locked day: in the middle its clock sat on the size's tag.
        var timer = Kit.Timer(510).At(Anchor.UpperRight, -36, -34);
        // The count to the next day is written out in full, and its words are long in some languages: it may take the
        // type's smallest size rather than run under the clock.
        timer.Target!.MinFontSize = Kit.SmallestType;
        // A won day says so above its button: back from the win, a card that offered only a green "Replay" and its reward
        // read as a picture still to play.
        var done = Kit.Tag("dailylevels.done", Tone.Go, 360, 84).At(Anchor.UpperRight, -66, -8);

        var card = Kit.Card(tone, Width, Height).With(picture, title, size, segmented, reward, cost, timer, done);
        if (description is not null)
            card.With(description.Sized(440, 280).At(Anchor.MiddleRight, -26, 0).ShownIn(initial));
        card.Node.Add(new StateViewLocalization
        {
            Target = play.Caption,
            Default = "dailylevels.replay",
            [unlocked] = "dailylevels.play",
            [missedStatus] = "dailylevels.unlock.buy",
            [completed] = "dailylevels.replay",
        });

        var button = Kit.Pressable("Day", card);
        var view = button.Node.Add(new DailyLevelView
        {
            _icon = icon,
            _title = title.Localized(),
            _levelSize = size.Node.WithStates(sizes),
            _costType = cost.WithStates("", Consumable, Advert),
            _playButton = play.Node,
            _segmentedAttribute = segmented,
            _priceView = price,
            _rewardView = reward,
            _timer = timer,
            _advertPlacementView = watch.WithPlacement(),
            _description = description?.Localized(),
            _status = button.Node.WithStates(Enum.GetNames<DailyLevelStatus>()),
            _animator = Animate(button, card, locked, missed, won, done.Node),
        });
        foreach (var target in (Button[])[button, play, watch])
            target.Clicked += view.OnPointerClick;
        return view;
    }
}
