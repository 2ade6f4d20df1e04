using Game.Tutorials;

namespace Game.EventLocations;

internal sealed partial class NarrativeStoryView
{
    public const string LighthouseTaleAddress = "eventlocations/LighthouseTaleView";

    private const float MapWidth = 1320;
    private const float MapHeight = 1420;
    private const float MapTop = 240, PaidMapTop = 460, MapBottom = 490;
    private const string Art = "eventlocations/art/story/";

    // The interactions of the lighthouse tale, where each stands on the picture, and the keeper's part in each. The
    // bubble stands on the right at the height of the question of the moment, so the medallions leave it room there:
    // none but that one comes beside it. The last one's bubble stands low beside it, under the lamp that the first
    // right answer lit, which at the lamp's own height it hid.
    private static readonly (string Id, Vector2 Position)[] LighthouseTale =
    [
        ("storm", new(-170, -520)), ("lost_boat", new(-380, -215)), ("harbour", new(-160, 0)), ("supper", new(-420, 140)), ("message", new(-170, 280)),
    ];

    // How far above its medallion's middle a question's bubble stands, where not at it.
    private static readonly Dictionary<string, float> LighthouseTaleBubbleLift = new() { ["message"] = -60 };

    // What each right answer brings into the picture, clear of the medallions: the lamp lit again in its room, the boat
    // come home under the cliff, its anchor beside it, supper by the lighthouse's door and the gull off with the note.
    private static readonly (string Id, string Art, Vector2 Position, float Size)[] LighthouseTaleProps =
    [
        ("storm", Art + "lamp-lit", new(360, 426), 130), ("lost_boat", Art + "choice-boat", new(30, -250), 210),
        ("harbour", Art + "choice-anchor", new(-30, -400), 120), ("supper", Art + "choice-fish", new(470, 20), 130),
        ("message", Art + "choice-gull", new(60, 250), 170),
    ];

    [Template(LighthouseTaleAddress)]
    private static Node BuildLighthouseTale() =>
        Build("eventlocations/art/lighthouse-tale", "lighthouse_tale", LighthouseTale, LighthouseTaleProps, LighthouseTaleBubbleLift);

    /// <summary>The story's info panel, its picture with a medallion for each interaction, the keeper, the speech bubble and the choices.</summary>
    private static Node Build(
        string picture, string configId, IReadOnlyList<(string Id, Vector2 Position)> interactions,
        IReadOnlyList<(string Id, string Art, Vector2 Position, float Size)> props, IReadOnlyDictionary<string, float> bubbleLift)
    {
        // A restarted story counts down its time again.
        var (status, timer, bar, progress, chest, progressRow, paidMark) =
            LocationStatusRow.Build(420, 560, 720, 160, EventLocationView.ProgressAnchor, "InProgress", RestartedState);
        var progressAnimator = progressRow.Add(new Animator()).On(REACT, Motion.Bump(bar.Node, 1.08f));
        var info = Kit.Panel(MapWidth, 210).Named("Info").With(status.Stretch(40, 30, 30, 30)).At(Anchor.UpperCenter, 0, -10);
        // The clock, the bar and the chest stay in sight under a lesson's words, as a trail's do.
        info.Node.KeptClearOfWords();

        var frame = Kit.Card(Tone.Plum, MapWidth, MapHeight, 64);
        var scene = Kit.Picture(picture, MapWidth - 40, MapHeight - 40);
        var beam = Kit.Glow(620, Palette.Sunlight.WithAlpha(0.85f)).At(360, 420);
        beam.Node.SetActive(false);
        var finalObject = new Node("Lamp", beam.Node).Sized(10);
        var lamp = finalObject.Add(new Animator { KeepStateOnDisable = true })
            .Default("Dark", new Clip(0.01f).Active(beam.Node, false))
            .On(NarrativeStoryMap.COMPLETE, "Lit", new Clip(0.6f).Active(beam.Node).Scale(beam.Node, 0.2f, 1));
        var confetti = Kit.Confetti();
        confetti.Node.SetActive(false);
        var fx = new Node("Finale", confetti.Node).Stretch();
        var finale = fx.Add(new Animator()).Default("Off", new Clip(0.01f).Active(confetti.Node, false)).On(NarrativeStoryMap.ON, "On", new Clip(2f).Active(confetti.Node));

        var shown = props.ToDictionary(prop => prop.Id, Prop);
        var items = interactions.Select((interaction, index) => NarrativeStoryMapItem.Build(interaction.Id, index + 1, prop: shown.GetValueOrDefault(interaction.Id))).ToList();
        foreach (var (item, interaction) in items.Zip(interactions))
        {
            item.Node.At(interaction.Position.X, interaction.Position.Y);
            if (bubbleLift.TryGetValue(interaction.Id, out var lift))
                item.BubbleAnchor!.At(0, lift);
        }
        // A little under his full size, so that he stands whole on the beach, feet and hand inside the frame, with his
        // head clear of the second question's medallion.
        var keeper = Keeper(interactions.Select(interaction => interaction.Id).ToList()).At(-490, -560);
        keeper.LocalScale = new Vector2(0.85f);
        var (bubble, bubbleText, bubbleAnimator) = Bubble();

        var map = new Node("Map", [frame.Node, scene.Node, .. shown.Values, finalObject, .. items.Select(item => item.Node), keeper, bubble, fx]).Sized(MapWidth, MapHeight);
        var mapView = map.Add(new NarrativeStoryMap
        {
            _items = items,
            _configId = configId,
            _bubble = bubble,
            _bubbleAnimator = bubbleAnimator,
            _bubbleText = bubbleText,
            _finalObjectAnimator = lamp,
            _finalFxAnimator = finale,
        });
        map.AddAnchor(NarrativeStoryMap.TUTORIAL_ANCHOR);
        var fit = new Node("Map area", map).Stretch(0, MapTop, 0, MapBottom).Add(new ScaleToFit { Content = map, Margin = EventLocationView.MapMargin });

        // A row under the picture, or a column beside it in a wide window.
        var wrap = new WrapLayoutGroup { Spacing = 48, RowSpacing = 40, CenterRows = true };
        var choices = new Node("Choices").Add(wrap).Node.FitContent().At(Anchor.LowerCenter, 0, 110);
        choices.AddAnchor(NarrativeStoryChoiceListView.TUTORIAL_ANCHOR);
        var list = choices.Add(new NarrativeStoryChoiceListView
        {
            _element = new PrefabReference(NarrativeStoryChoiceSlotView.Address),
            _premiumElement = new PrefabReference(NarrativeStoryChoiceSlotView.PremiumAddress),
        });
        var reset = Kit.Button(Icons.Retry, "eventlocation.restart", Tone.Neutral, 640, 170).At(Anchor.LowerCenter, 0, 120);
        reset.Node.SetActive(false);

        // A paid story says what it sells under its info panel, and its picture gives up the room for it.
        var paid = EventLocationView.PaidPanel(offersVideo: false);
        paid.Node.At(Anchor.UpperCenter, 0, -230);
        var paidSeat = new Node("Paid seat", paid.Node).Stretch();
        paidSeat.SetActive(false);

        // Between the picture and the answers, as the premium token's badge is the only place where the player meets it here.
        var premiumNote = Kit.Caption("story.choice.premium", 44).Sized(1100, 64).At(Anchor.LowerCenter, 0, 416).Named("Premium note");
        premiumNote.Node.SetActive(false);
        var root = new Node("Story", info, fit.Node, paidSeat, choices, premiumNote.Node, reset.Node).Stretch();
        // Tall enough for a paid story's panel above the picture; on a taller screen all of it stays together.
        root.Add(new HeightLimit { Max = PaidMapTop + MapHeight + 2 * EventLocationView.MapMargin.Y + MapBottom });
        root.Add(new StoryChoicesAside
        {
            _mapArea = fit.Node, _panel = info, _choices = choices, _wrap = wrap, _premiumNote = premiumNote.Node, _reset = reset.Node,
            _bottom = MapBottom, _choiceWidth = NarrativeStoryChoiceSlotView.Size,
        });
        var states = root.WithStates("Unknown", "Initial", "InProgress", "Timeout", "Completed", RestartedState);
        var view = root.Add(new NarrativeStoryView
        {
            _stateViewContainer = states,
            _map = mapView,
            _timer = timer.Target,
            _timerWrapper = timer.Node,
            _progressText = progress,
            _progressSlider = bar,
            _progressAnimator = progressAnimator,
            _rewardTooltipAnchor = chest.Node,
            _rewardPaidMark = paidMark,
            _choiceListView = list,
            _resetButton = reset.Node,
            _mapArea = fit.Node,
            _paidPanel = paidSeat,
            _premiumNote = premiumNote.Node,
            _paidStateViewContainer = paid.States,
            _paidLocationPrice = paid.Price,
            _purchaseButtonHighlight = paid.BuyHighlight,
            _openSound = AudioReference.At("eventlocations/sounds/open"),
            _playSound = AudioReference.At("eventlocations/sounds/play"),
            _playNoEnergySound = AudioReference.At("eventlocations/sounds/play-no-energy"),
            _progressSound = AudioReference.At("eventlocations/sounds/progress"),
            _applyCorrectChoiceSound = AudioReference.At("eventlocations/sounds/correct-choice"),
            _applyWrongChoiceSound = AudioReference.At("eventlocations/sounds/wrong-choice"),
        });
        reset.Clicked += view.Restart;
        paid.Buy.Clicked += view.Purchase;
        chest.Clicked += view.ShowTooltip;
        return root;
    }

    // A thing that a right answer brought, standing in the picture once its interaction is done; the lamp glows.
    private static Node Prop((string Id, string Art, Vector2 Position, float Size) prop)
    {
        var art = Gemlace.Engine.Art.Get(prop.Art);
        var height = prop.Size * art.Size.Y / art.Size.X;
        var picture = Kit.Picture(art, prop.Size, height).Node;
        Node node = prop.Id == "storm"
            ? Kit.Group(Kit.Glow(prop.Size * 3.2f, Palette.Sunlight.WithAlpha(0.75f)).Node, picture).Sized(prop.Size, height)
            : picture;
        node.Named($"Done {prop.Id}").At(prop.Position.X, prop.Position.Y);
        node.SetActive(false);
        return node;
    }

    // The speech bubble over the medallion of the question of the moment.
    private static (Node Bubble, LocalizationModule Text, Animator Animator) Bubble()
    {
        var text = Kit.Body(default, 54).Sized(560, 220);
        var card = Kit.Panel(620, 260).Named("Bubble card").With(text.Node);
        var tail = Kit.Shape(Tone.Cream.Top, 60, 60, 8).At(Anchor.MiddleLeft, -16, 0);
        tail.Node.LocalRotation = 45;
        var bubble = Kit.Group(tail.Node, card.Node).Sized(620, 260).Named("Speech bubble").At(300, 0);
        var animator = bubble.Add(new Animator { KeepStateOnDisable = true })
            .Default(NarrativeStoryMap.IDLE, Motion.FadeIn(bubble, 0.01f))
            .On(NarrativeStoryMap.IDLE, Motion.FadeIn(bubble, 0.01f))
            .On(NarrativeStoryMap.SHOW, Motion.PopIn(bubble))
            .On(NarrativeStoryMap.HIDE, Motion.FadeOut(bubble));
        return (bubble, text.Localized(), animator);
    }

    // The lighthouse keeper: a body, a head and an arm, which think while a question waits and cheer at a right answer.
    private static Node Keeper(IReadOnlyList<string> interactionIds)
    {
        var body = Kit.Picture(Art + "keeper-body", 220, 260).Named("Body");
        var head = Kit.Picture(Art + "keeper-head", 180, 180).At(0, 190).Named("Head");
        var arm = Kit.Picture(Art + "keeper-arm", 60, 140).At(-104, 40).Named("Arm");
        arm.Node.Pivot = new Vector2(0.5f, 1);
        var root = new Node("Keeper", arm.Node, body.Node, head.Node).Sized(260, 460);
        var skeleton = root.Add(new Skeleton { Blend = 0.15f })
            .Animation(KeeperIdle, new Clip(2.4f).ScaleY(body.Node, [1, 1.03f, 1]).MoveY(head.Node, [0, 6, 0]).Rotate(arm.Node, 0, 0).Looping())
            .Animation(KeeperThink, new Clip(2f).Rotate(head.Node, [0, 8, 0, -4, 0]).Rotate(arm.Node, [0, -30, -30, 0]).Looping())
            .Animation(KeeperCheer, new Clip(0.9f).MoveY(root, [0, 40, 0, 20, 0]).Rotate(arm.Node, [0, -160, -140, -160, 0]))
            .Animation(KeeperSigh, new Clip(0.7f).Rotate(head.Node, [0, -10, 10, -6, 0]))
            .Animation(KeeperWave, new Clip(1.6f).Rotate(arm.Node, [0, -150, -110, -150, -110, 0]).MoveY(root, [0, 30, 0]))
            .Animation(KeeperHappy, new Clip(1.2f).MoveY(root, [0, 14, 0]).Rotate(arm.Node, [0, -20, 0]).Looping());
        root.Add(new NarrativeStorySkeletonActorView
        {
            _defaultIdle = KeeperIdle,
            _skeletonComponent = skeleton,
            _interactionBindings = [.. interactionIds.Select(id => new NarrativeStorySkeletonInteractionBinding
            {
                _interactionId = id,
                _activeIdle = KeeperThink,
                _completedIdle = KeeperIdle,
                _choiceAnimations = [.. Enumerable.Range(1, 3).SelectMany(index => new[]
                {
                    new NarrativeStorySkeletonChoiceAnimation { _choiceId = $"{id}_right_{index}", _animation = KeeperCheer, _completedIdle = KeeperIdle },
                    new NarrativeStorySkeletonChoiceAnimation { _choiceId = $"{id}_wrong_{index}", _animation = KeeperSigh },
                })],
            })],
            _finalAnimations = [new NarrativeStorySkeletonFinalAnimation { _animation = KeeperWave, _idle = KeeperHappy }],
        });
        return root;
    }

    private const string KeeperIdle = "idle", KeeperThink = "think", KeeperCheer = "cheer", KeeperSigh = "sigh", KeeperWave = "wave", KeeperHappy = "happy";
}
