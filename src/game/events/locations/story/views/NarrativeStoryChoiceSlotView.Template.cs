using Game.Tutorials;

namespace Game.EventLocations;

internal sealed partial class NarrativeStoryChoiceSlotView
{
    public const string Address = "eventlocations/StoryChoiceSlot";
    public const string PremiumAddress = "eventlocations/StoryChoiceSlotPremium";

    public const float Size = 300;

    [Template(Address)]
    private static Node Build() => Build(premium: false);

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Build(premium: true);

    /// <summary>
    /// A round token with the answer's drawing and its price below; its face takes the colour of its button state. The
    /// right answer that takes the premium token wears the same face as the others until it is chosen, so that the row
    /// gives nothing away: only its price tells it apart.
    /// </summary>
    private static Node Build(bool premium)
    {
        var faces = Kit.Group(
            Kit.Card(Tone.Go, Size, Size, Size / 2).Node.ShownIn(DEFAULT_BUTTON_STATE),
            Kit.Card(Tone.Gold, Size, Size, Size / 2).Node.ShownIn(ALTERNATE_BUTTON_STATE),
            Kit.Card(Tone.Muted, Size, Size, Size / 2).Node.ShownIn(INACTIVE_BUTTON_STATE)).Sized(Size);
        var buttonStates = faces.WithStates(DEFAULT_BUTTON_STATE, ALTERNATE_BUTTON_STATE, INACTIVE_BUTTON_STATE);
        var well = Kit.Shape(Palette.Sand, Size - 56, Size - 56, (Size - 56) / 2);
        var icon = Kit.Icon((Sprite?)null, Size - 96);

        var costs = LevelCostPill.Build(210, 86);
        // The price is read before the answer is picked: neither the lesson's words nor its hand lie over it.
        costs.Node.At(Anchor.LowerCenter, 0, -56).KeptClearOfWords();
        var advert = new Node("Advert").Add<AdvertPlacementView>();

        var look = Kit.Group(faces, well.Node, icon.Node, costs.Node, advert.Node).Sized(Size, Size + 60).Named("Look");
        var button = Kit.Pressable("Story choice", look);
        var root = Kit.Group(button.Node).Sized(Size, Size + 60).Named(premium ? "Premium story choice" : "Story choice");
        var lit = root.Add(new Game.Tutorials.TutorialVeilDisplayElement());
        var animator = root.Add(new Animator { KeepStateOnDisable = true })
            .Default(IDLE, Rest(look, icon))
            .On(IDLE, Rest(look, icon))
            .On(REACT, Motion.Bump(look, 1.15f))
            .On(WRONG, Motion.Refuse(look).Value(tint => icon.Color = Color.Lerp(Color.White, Tone.Stop.Top, tint), 0, 1, rest: 1))
            .On(HIDE, new Clip(0.3f).Scale(look, 1, 0.2f, Ease.InBack).Alpha(look, 1, 0));
        var view = root.Add(new NarrativeStoryChoiceSlotView
        {
            _icon = icon,
            _tutorialHandAnchor = root.AddAnchor(),
            _tutorialLitAnchor = lit,
            _levelCostStateController = costs.States,
            _buttonStateViewContainer = buttonStates,
            _coinsCostText = costs.Coins,
            _energyCostText = costs.Energy,
            _advertPlacementView = advert,
            _animator = animator,
        });
        button.Clicked += view.OnClick;
        return root;
    }

    private static Clip Rest(Node look, Image icon) => new Clip(0.01f).Scale(look, 1, 1).Alpha(look, 1, 1).Call(0, () => icon.Color = Color.White);
}
