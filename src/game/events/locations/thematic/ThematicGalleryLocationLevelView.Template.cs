using Game.EventEnergy;

namespace Game.EventLocations;

internal sealed partial class ThematicGalleryLocationLevelView
{
    public const string Address = "eventlocations/ThematicGalleryTile";
    public const string PremiumAddress = "eventlocations/ThematicGalleryPremiumTile";

    private const float Width = 600, Height = 660, PictureSize = 500;

    [Template(Address)]
    private static Node Build() => Build(premium: false);

    [Template(PremiumAddress)]
    private static Node BuildPremium() => Build(premium: true);

    /// <summary>A framed picture of the level, grey until it is won, with its size above and its price below.</summary>
    private static Node Build(bool premium)
    {
        var card = Kit.Card(premium ? Tone.Pink : Tone.Cream, Width, Height, 56);
        var well = Kit.Shape(Palette.Sand, PictureSize + 30, PictureSize + 30, 36).At(0, 30);
        var icon = Kit.Picture((Sprite?)null, PictureSize, PictureSize).At(0, 30);
        var grey = Kit.Picture((Sprite?)null, PictureSize, PictureSize).At(0, 30);
        grey.Greyscale = true;
        var check = Kit.Icon(Icons.Check, 150).At(Anchor.UpperRight, -10, -10);

        var sizeTag = Kit.Pill(130, 72).Named("Size").With(Kit.Group(
            [.. Sizes.Select(name => Kit.Caption(default, 48).Saying(name).Sized(110, 60).Node.ShownIn(name))]).Sized(130, 72));
        var sizes = sizeTag.Node.WithStates(Sizes);
        sizeTag.At(Anchor.UpperLeft, 24, -24);

        var coins = Kit.Caption(size: 56).Sized(120, 70);
        var energy = Kit.Caption(size: 56).Sized(120, 70);
        var costs = Kit.Pill(230, 88).Named("Cost").With(Kit.Group(
            Kit.Row(4, Kit.Icon(Icons.Coin, 60).Node, coins.Node).ShownIn(COINS_COST),
            Kit.Row(4, Kit.Icon(EventEnergyRestoreWindow.Icon, 60).Node, energy.Node).ShownIn(ENERGY_COST),
            Kit.Icon(Icons.Ad, 66).Node.ShownIn(ADS_COST),
            Kit.Icon(Icons.Gem, 66).Node.ShownIn(PREMIUM_COST),
            Kit.Caption("eventlocation.cost.free", 48).Sized(190, 64).Node.ShownIn(FREE_COST)).Sized(230, 88));
        var costStates = costs.Node.WithStates(COINS_COST, ENERGY_COST, ADS_COST, PREMIUM_COST, FREE_COST);
        costs.At(Anchor.LowerCenter, 0, 20);
        var locked = Kit.Icon(Icons.Lock, 140).At(0, 30).Node;
        locked.SetActive(false);
        var segmented = Kit.Tag("eventlocation.segmented", Tone.Neutral, 240, 64).Node.At(Anchor.UpperRight, -24, -30);
        segmented.SetActive(false);
        var advert = new Node("Advert").Add<AdvertPlacementView>();

        var look = Kit.Group(card.Node, well.Node, icon.Node, grey.Node, check.Node, sizeTag.Node, segmented, costs.Node, locked, advert.Node).Sized(Width, Height).Named("Look");
        var button = Kit.Pressable("Gallery level", look);
        var root = Kit.Group(button.Node).Sized(Width, Height).Named(premium ? "Premium gallery tile" : "Gallery tile");
        var animator = root.Add(new Animator { KeepStateOnDisable = true })
            .Default("Open", Pose(grey, check, completed: false))
            .On(SetNotCompletedTrigger, "Open", Pose(grey, check, completed: false))
            .On(SetCompletedTrigger, "Won", Pose(grey, check, completed: true))
            .On(PlayCompleteTrigger, "Won", new Clip(0.9f).Alpha(grey, 1, 0).Scale(look, [1, 1.12f, 1]).Alpha(check, 0, 1).Scale(check.Node, [0.2f, 1.3f, 1]))
            .On(ReactLockedTrigger, "Refused", Motion.Refuse(look), then: "Open");
        var view = root.Add(new ThematicGalleryLocationLevelView
        {
            _icon = icon,
            _iconGrayscale = grey,
            _animator = animator,
            _levelSizeStateController = sizes,
            _levelCostStateController = costStates,
            _segmentedAttribute = segmented,
            _lockedAttribute = locked,
            _coinsCostText = coins,
            _energyCostText = energy,
            _advertPlacementView = advert,
            _playSound = AudioReference.At("eventlocations/sounds/play"),
            _playNoEnergySound = AudioReference.At("eventlocations/sounds/play-no-energy"),
            _levelCompletedSound = AudioReference.At("eventlocations/sounds/tile-completed"),
        });
        button.Clicked += view.OnPointerClick;
        return root;
    }

    private static Clip Pose(Image grey, Image check, bool completed) =>
        new Clip(0.01f).Alpha(grey, completed ? 0 : 1, completed ? 0 : 1).Alpha(check, completed ? 1 : 0, completed ? 1 : 0);
}
