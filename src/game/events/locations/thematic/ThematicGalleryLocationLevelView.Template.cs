/*
 * Builds the gallery level tile in a plain and a premium form, which share one layout and differ
 * in card tone and name. Build lays out the pictures, tags and price, wires an animator that moves
 * between open and won, and hands the parts to the view. The view drives the tile afterwards
 * through the animator's triggers and the state containers it receives.
 */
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
        // The well is 30 larger than the picture, which leaves a 15 wide frame on each side.
        var well = Kit.Shape(Palette.Sand, PictureSize + 30, PictureSize + 30, 36).At(0, 30);
        var icon = Kit.Picture((Sprite?)null, PictureSize, PictureSize).At(0, 30);
        // Same size and place as the coloured picture, so fading this one out turns the tile from
        // grey to colour.
        var grey = Kit.Picture((Sprite?)null, PictureSize, PictureSize).At(0, 30);
        grey.Greyscale = true;
        var tick = Kit.Icon(Icons.Check, 150).At(Anchor.UpperRight, -10, -10);
        // A won picture's price is that of playing it again, which the replay mark beside it says.
        var replay = Kit.Pill(76, 76).Named("Replay").With(Kit.Icon(Icons.Retry, 50).Node);
        replay.Node.At(Anchor.LowerCenter, -160, 26);
        // The group fades as one, while the winning clip scales the tick alone.
        var check = Kit.Group(tick.Node, replay.Node).Sized(Width, Height).Named("Won");

        // Holds one caption for each size, each shown only in the state of its own name, so the
        // view picks a size by setting that state.
        var sizeTag = Kit.Pill(130, 72).Named("Size").With(Kit.Group(
            [.. Sizes.Select(name => Kit.Caption(default, 48).Saying(name).Sized(110, 60).Node.ShownIn(name))]).Sized(130, 72));
        var sizes = sizeTag.Node.WithStates(Sizes);
        sizeTag.At(Anchor.UpperLeft, 24, -24);

        var costs = LevelCostPill.Build(230, 88);
        costs.Node.At(Anchor.LowerCenter, 0, 20);
        var locked = Kit.Icon(Icons.Lock, 140).At(0, 30).Node;
        locked.SetActive(false);
        var segmented = Kit.Tag("eventlocation.segmented", Tone.Neutral, 240, 64).Node.At(Anchor.UpperRight, -24, -30);
        segmented.SetActive(false);
        var advert = new Node("Advert").Add<AdvertPlacementView>();

        var look = Kit.Group(card.Node, well.Node, icon.Node, grey.Node, sizeTag.Node, segmented, costs.Node, check, locked, advert.Node).Sized(Width, Height).Named("Look");
        var button = Kit.Pressable("Gallery level", look);
        var root = Kit.Group(button.Node).Sized(Width, Height).Named(premium ? "Premium gallery tile" : "Gallery tile");
        // The Set triggers jump straight to a look, the Play trigger acts out the win over 0.9
        // seconds, and a refusal returns to Open.
        var animator = root.Add(new Animator { KeepStateOnDisable = true })
            .Default("Open", Pose(grey, check, completed: false))
            .On(SetNotCompletedTrigger, "Open", Pose(grey, check, completed: false))
            .On(SetCompletedTrigger, "Won", Pose(grey, check, completed: true))
            .On(PlayCompleteTrigger, "Won", new Clip(0.9f).Alpha(grey, 1, 0).Scale(look, [1, 1.12f, 1]).Alpha(check, 0, 1).Scale(tick.Node, [0.2f, 1.3f, 1]))
            .On(ReactLockedTrigger, "Refused", Motion.Refuse(look), then: "Open");
        var view = root.Add(new ThematicGalleryLocationLevelView
        {
            _icon = icon,
            _iconGrayscale = grey,
            _animator = animator,
            _levelSizeStateController = sizes,
            _levelCostStateController = costs.States,
            _segmentedAttribute = segmented,
            _lockedAttribute = locked,
            _coinsCostText = costs.Coins,
            _energyCostText = costs.Energy,
            _advertPlacementView = advert,
            _playSound = AudioReference.At("eventlocations/sounds/play"),
            _playNoEnergySound = AudioReference.At("eventlocations/sounds/play-no-energy"),
            _levelCompletedSound = AudioReference.At("eventlocations/sounds/tile-completed"),
        });
        // Connected last, because the handler belongs to the view created just above.
        button.Clicked += view.OnPointerClick;
        return root;
    }

    /// <summary>
    /// Start and end values are equal and the clip lasts 0.01 seconds, so it sets a look rather
    /// than animating: won means grey at 0 and the marks at 1, open the reverse.
    /// </summary>
    private static Clip Pose(Image grey, Node check, bool completed) =>
        new Clip(0.01f).Alpha(grey, completed ? 0 : 1, completed ? 0 : 1).Alpha(check, completed ? 1 : 0, completed ? 1 : 0);
}
