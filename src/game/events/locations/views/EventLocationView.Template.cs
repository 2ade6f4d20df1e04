using Game.Purchasing;
using Game.Tutorials;

namespace Game.EventLocations;

internal partial class EventLocationView
{
    public const string CandyTrailAddress = "eventlocations/CandyTrailView";
    public const string FrostyPeaksAddress = "eventlocations/FrostyPeaksView";
    public const string TimerAnchor = "event_location_timer";
    public const string ProgressAnchor = "event_location_progressbar";
    public const string TrialAnchor = "event_location_trial_button";

    public const float MapWidth = 1320;

    /// <summary>The height that a line under the info panel takes from the map.</summary>
    public const float LineRoom = 110;
    public const float MapHeight = 1640;

    /// <summary>The room kept round a map that is shrunk to fit, enough for its nodes' glow.</summary>
    public static readonly Vector2 MapMargin = new(20, 40);

    /// <summary>Where the nodes of a six-level trail stand, from the first at the foot of the map to the last at its top.</summary>
    public static readonly IReadOnlyList<Vector2> TrailOfSix =
        [new(-360, -620), new(250, -520), new(390, -170), new(-250, -30), new(-340, 330), new(270, 540)];

    /// <summary>A zigzag up a mountain, for six levels.</summary>
    public static readonly IReadOnlyList<Vector2> ClimbOfSix =
        [new(-420, -640), new(330, -500), new(-300, -260), new(380, -40), new(-260, 240), new(300, 500)];

    [Template(CandyTrailAddress)]
    private static Node BuildCandyTrail() => Build("eventlocations/art/candy-trail", TrailOfSix);

    public const string RoyalTreasuresAddress = "eventlocations/RoyalTreasuresView";

    /// <summary>Up the carpet and along the left wall, so that the path leaves the crown at the top uncovered.</summary>
    public static readonly IReadOnlyList<Vector2> RoyalTrailOfSix =
        [new(-360, -620), new(250, -520), new(390, -170), new(-250, -30), new(-380, 290), new(-380, 620)];

    [Template(RoyalTreasuresAddress)]
    private static Node BuildRoyalTreasures()
    {
        var root = Build("eventlocations/art/royal-treasures", RoyalTrailOfSix, paid: true);
        return root;
    }

    [Template(FrostyPeaksAddress)]
    private static Node BuildFrostyPeaks() => Build("eventlocations/art/frosty-peaks", ClimbOfSix);

    /// <summary>The info panel, the map of nodes on the location's picture, and the play and restart buttons.</summary>
    /// <param name="create">Makes the view of the location's own kind from its required parts; the plain view when none.</param>
    /// <param name="line">A line of words that stands under the info panel, in a room of its own above the map.</param>
    protected static Node Build(
        string picture, IReadOnlyList<Vector2> nodes, bool paid = false, Func<StateViewContainer, EventLocationMap, EventLocationView>? create = null, bool trail = true,
        Node? line = null)
    {
        var (status, timer, bar, progress, chest, progressRow, paidMark) = LocationStatusRow.Build(420, 560, 720, 160, ProgressAnchor, "InProgress");
        var progressAnimator = progressRow.Add(new Animator())
            .On(REACT, Motion.Bump(bar.Node, 1.08f))
            .On(EventLocationListView.COMPLETE, Motion.Bump(chest.Node, 1.25f));
        var info = Kit.Panel(MapWidth, 210).Named("Info").With(status.Stretch(40, 30, 30, 30)).At(Anchor.UpperCenter, 0, -10);
        info.Node.KeptClearOfWords();

        var frame = Kit.Card(Tone.Plum, MapWidth, MapHeight, 64);
        var art = Kit.Picture(picture, MapWidth - 40, MapHeight - 40);
        var road = trail ? Trail(nodes) : new Node("No trail");
        var items = nodes.Select((position, index) => EventLocationMapItem.Build(index + 1)).ToList();
        foreach (var (item, position) in items.Zip(nodes))
            item.Node.At(position.X, position.Y);
        var map = new Node("Map", [frame.Node, art.Node, road, .. items.Select(item => item.Node)]).Sized(MapWidth, MapHeight);
        map.LitAs(EventLocationMap.Anchor).AddAnchor(EventLocationMap.Anchor);
        var mapView = map.Add(new EventLocationMap { _items = items });
        var (mapTop, mapBottom) = (line is null ? 240f : 240f + LineRoom, paid ? 470f : 250f);
        var fit = new Node("Map area", map).Stretch(0, mapTop, 0, mapBottom).Add(new ScaleToFit { Content = map, Margin = MapMargin });

        var play = Kit.Button(Icons.Ad, "eventlocation.play", Tone.Go, 640, 170).At(Anchor.LowerCenter, 0, 50);
        var videoMark = play.Content.Find("Icon")!;
        videoMark.SetActive(false);
        play.Node.LitAs(PlayAnchor).AddAnchor(PlayAnchor);
        // The view shows the button itself on opening, so the states that offer play show the seat it sits in.
        var playSeat = new Node("Play seat", play.Node).Stretch().ShownIn("InProgress", RestartedState);
        // Only a bought location is played again: its restart shows as a new round, while a free location, whose chest
        // is paid once, would go on saying it is finished over a map of open levels.
        var reset = paid ? Kit.Button(Icons.Retry, "eventlocation.restart", Tone.Neutral, 640, 170).At(Anchor.LowerCenter, 0, 50) : null;
        reset?.Node.SetActive(false);

        var root = new Node("Location", info, fit.Node, playSeat).Stretch();
        if (line is not null)
            root.With(line.At(Anchor.UpperCenter, 0, -240));
        if (reset is not null)
            root.With(reset.Node);
        // On a tall screen the panel, the map and the buttons stay together rather than drift to its ends. A line under
        // the panel takes its room from the map, so that the screen's parts keep their places in the window.
        root.Add(new HeightLimit { Max = 240 + MapHeight + 2 * MapMargin.Y + mapBottom });
        (Node Node, StateViewContainer States, PurchasingPriceView Price, CanvasGroup BuyHighlight, KitButton Buy, KitButton Watch, KitButton Trial, AdvertPlacementView Advert)? panel =
            paid ? PaidPanel() : null;
        if (panel is { } built)
            root.With(built.Node);
        root.Add(new WideLocationLayout
        {
            _mapArea = fit.Node, _mapSize = new Vector2(MapWidth, MapHeight) + 2 * MapMargin, _mapTop = mapTop, _mapBottom = mapBottom,
            _info = info.Node, _line = line, _paid = panel?.Node, _buttons = reset is null ? [play.Node] : [play.Node, reset.Node],
        });
        var states = root.WithStates("Unknown", "Initial", "InProgress", "Timeout", "Completed", RestartedState);
        var view = root.Add(create?.Invoke(states, mapView) ?? new EventLocationView { _stateViewContainer = states, _map = mapView });
        view._timer = timer.Target;
        view._timerWrapper = timer.Node;
        view._progressText = progress;
        view._progressSlider = bar;
        view._progressAnimator = progressAnimator;
        view._rewardTooltipAnchor = chest.Node;
        view._rewardPaidMark = paidMark;
        view._resetButton = reset?.Node;
        view._playButton = play.Node;
        view._playVideoMark = videoMark;
        // The tickets held, counted on Play as on the panel's button, while one of them stands in for the video.
        var tickets = Kit.Badge(Tone.Pink, 80);
        tickets.Node.Named("Tickets").At(Anchor.UpperRight, 14, 16).Add(new Game.Gameplay.AdTicketCount { _label = tickets.Target });
        tickets.Node.SetActive(false);
        play.Node.With(tickets.Node);
        view._playTicketMark = tickets.Node;
        view._openSound = AudioReference.At("eventlocations/sounds/open");
        view._playSound = AudioReference.At("eventlocations/sounds/play");
        view._playNoEnergySound = AudioReference.At("eventlocations/sounds/play-no-energy");
        view._progressSound = AudioReference.At("eventlocations/sounds/progress");
        if (panel is { } parts)
        {
            view._paidStateViewContainer = parts.States;
            view._paidLocationPrice = parts.Price;
            view._purchaseButtonHighlight = parts.BuyHighlight;
            view._trialButtonHighlight = parts.Trial.Node.GetOrAdd<CanvasGroup>();
            view._advertButton = parts.Advert;
            parts.Advert.OnStatusChanged += _ => view.LightPlay();
            parts.Buy.Clicked += view.Purchase;
            parts.Watch.Clicked += view.PlayForAdvertOrTrial;
            parts.Trial.Clicked += view.PlayTrial;
        }

        play.Clicked += view.Play;
        if (reset is not null)
            reset.Clicked += view.Restart;
        chest.Clicked += view.ShowRewardTooltip;
        return root;
    }

    private const string Trial = "Trial", Locked = "Locked", RewardedAccess = "RewardedAccess", RewardedGranted = "RewardedGranted";
    private const string RewardedNote = "eventlocation.paid.rewarded", RewardedByTicketNote = "eventlocation.paid.rewarded.ticket";
    private const string Unlocked = "Unlocked", TutorialState = "Tutorial";

    /// <summary>What a paid location says and sells, by how far the player has got.</summary>
    /// <param name="offersVideo">Whether the panel offers a video of its own; a story's choices carry theirs.</param>
    internal static (Node Node, StateViewContainer States, PurchasingPriceView Price, CanvasGroup BuyHighlight, KitButton Buy, KitButton Watch, KitButton Trial, AdvertPlacementView Advert) PaidPanel(
        bool offersVideo = true)
    {
        Label Note(LocalizationText text, float width, params string[] states)
        {
            var note = Kit.Body(text, 56).Sized(width, 170).At(Anchor.MiddleLeft, 30, 0);
            note.Node.ShownIn(states);
            return note;
        }

        var rewarded = Note(RewardedNote, 556, RewardedAccess);
        var notes = Kit.Group(
            Note("eventlocation.paid.trial", 596, Trial, TutorialState).Node, Note("eventlocation.paid.locked", 900, Locked).Node,
            rewarded.Node, Note("eventlocation.paid.granted", 900, RewardedGranted).Node).Stretch();
        // Wide enough that the struck price and the web's bonus stand side by side over it, clear of the video's button,
        // and low enough in the panel that they stand wholly over it, within the panel.
        var buy = Kit.PriceButton(340, 120).At(Anchor.LowerRight, -30, 16);
        buy.Node.LitAs(PurchaseAnchor).AddAnchor(PurchaseAnchor);
        // The tutorials light this glow behind the price; the button itself always stays in sight.
        var glow = Kit.Glow(420);
        buy.Node.With(glow.Node);
        glow.Node.SiblingIndex = 0;
        var highlight = glow.Node.GetOrAdd<CanvasGroup>();
        highlight.Alpha = 0;
        var price = buy.WithPrice(new OverwritePurchasingPriceView(), tagsAbove: true);
        // The price in money is the button's whole caption: its coin would only show through the figures.
        buy.Content.SetActive(false);
        var watch = Kit.AdButton("eventlocation.paid.watch", 260, 140);
        var advert = watch.WithPlacement();
        // While a held ad ticket stands in for the video, Open and Play wear the ticket and spend it with no video: the
        // words beside them say so.
        var rewardedText = rewarded.Localized();
        advert.OnStatusChanged += status =>
        {
            var key = status == AdvertStatus.Instant ? RewardedByTicketNote : RewardedNote;
            if (rewardedText.Key != key)
                rewardedText.UpdateKey(key);
        };
        watch.Node.At(Anchor.MiddleCenter, 0, 0);
        // While the offer runs a video is the way to try the place: the lesson on videos lights it and points at it as it
        // would at the try, whose seat it takes. Only the one shown is there to be pointed at.
        watch.Node.LitAs(TrialAnchor).AddAnchor(TrialAnchor);

        // The try plays the trial level for its own price, so it shows no video.
        var trial = Kit.Button("eventlocation.paid.try", Tone.Go, 260, 140).Named("Try");
        trial.Node.At(Anchor.MiddleCenter, 0, 0);
        trial.Node.LitAs(TrialAnchor).AddAnchor(TrialAnchor);

        // Each in a seat of its own, since the ad button's own states follow its placement. The seat keeps the count of
        // tickets that overhangs the ad button's corner clear of the price's tags.
        Node Seat(KitButton button, string state) => Kit.Group(button.Node).Sized(260, 140).At(Anchor.MiddleRight, -424, 0).ShownIn(state);
        var watchSeat = Kit.Group(Seat(watch, RewardedAccess), Seat(trial, TutorialState)).Stretch();
        var panel = Kit.Panel(MapWidth, 210).Named("Paid panel").With(offersVideo ? [notes, watchSeat, buy.Node] : [notes, buy.Node]).At(Anchor.LowerCenter, 0, 240);
        panel.Node.HiddenIn(Unlocked);
        var states = panel.Node.WithStates(Trial, Locked, RewardedAccess, RewardedGranted, Unlocked, TutorialState);
        return (panel.Node, states, price, highlight, buy, watch, trial, advert);
    }

    // A sugar road from one node to the next, and dots of icing along it.
    private static Node Trail(IReadOnlyList<Vector2> nodes)
    {
        var road = UISplineRenderer.Build(nodes, 64, Tone.Pink.Top.WithAlpha(0.85f));
        var icing = UISplineRenderer.Build(nodes, 26, Color.White.WithAlpha(0.9f));
        return new Node("Trail", road.Node, icing.Node).Sized(MapWidth, MapHeight);
    }
}
