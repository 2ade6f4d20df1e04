/*
 * Builds the card of one museum object and attaches its MuseumItemView. Build stacks tinted
 * silhouettes of the drawing under the picture that fills up, adds a price tag, effects and a
 * premium icon, then hands two state containers and an animator to the view. The state names and
 * triggers set up here are the ones the view sets later, so both sides must change together. The
 * card has no config or record until Initialize is called.
 */
using Game.Tutorials;

namespace Game.Museum;

internal sealed partial class MuseumItemView
{
    public const float Width = 460, Height = 620;

    private const float Side = 400;

    public static MuseumItemView Build(string id, string drawing)
    {
        var glow = Kit.Glow(620).Named("Selection");
        // One silhouette serves four layers that differ in size and tint: 400 for the ghost, 412
        // for the outline, 424 for its shadow and 436 for the selection, so the larger ones show
        // as rims round the picture.
        var shape = Silhouette.Of(Art.Get(drawing));
        var shadow = Kit.Icon(shape, Side + 24).Named("Outline shadow");
        shadow.Color = Palette.Night.WithAlpha(0.25f);
        var outline = Kit.Icon(shape, Side + 12).Named("Outline");
        outline.Color = Palette.Ink.WithAlpha(0.5f);
        var selection = Kit.Icon(shape, Side + 36).Named("Selection outline");
        selection.Color = Palette.Sunlight;
        var ghost = Kit.Icon(shape, Side).Named("Silhouette");
        ghost.Color = Palette.Ink.WithAlpha(0.85f);
        // Starts empty and covers the dark silhouette from below as the view raises FillAmount.
        var icon = Kit.Icon(drawing, Side).Named("Picture");
        (icon.Type, icon.FillMethod, icon.FillAmount) = (ImageType.Filled, FillMethod.BottomToTop, 0);
        var target = Kit.Group().Sized(10).Named("Gems target");

        var regularFx = Kit.Group(Kit.Sparkles(Side, Side, rate: 2)).Named("Sparkles").ShownIn(nameof(MuseumItemStatus.Completed));
        var premiumFx = Kit.Group(Kit.Glow(Side, Palette.Sunlight.WithAlpha(0.4f)), Kit.Sparkles(Side, Side, rate: 5)).Named("Premium sparkles");
        var premiumIcon = Kit.Icon("museum/art/gem-premium", 96).Node.At(Anchor.UpperRight, -10, -10);
        var picture = Kit.Group(glow.Node.ShownIn(SelectedState), shadow.Node, selection.Node.ShownIn(SelectedState), outline.Node, ghost.Node, icon.Node, target)
            .Sized(Side, Side).At(Anchor.UpperCenter, 0, -20);

        var progress = Kit.Caption(size: 58);
        var priceIcons = Kit.Group(
            Kit.Icon("museum/art/gem", 70).Node.ShownIn(nameof(UnlockSource.Currency)),
            Kit.Icon("museum/art/gem-premium", 70).Node.ShownIn(nameof(UnlockSource.PremiumCurrency)),
            Kit.Icon(Icons.Coin, 70).Node.ShownIn(nameof(UnlockSource.HardCurrency)),
            Kit.Icon(Icons.Ad, 70).Node.ShownIn(nameof(UnlockSource.Advert)),
            Kit.Icon(Icons.Gift, 70).Node.ShownIn(nameof(UnlockSource.InAppPurchase))).Sized(70);
        // The price icons have a container of their own, keyed by the UnlockSource names, so the
        // kind of price is set apart from the card's status.
        var prices = priceIcons.WithStates(Enum.GetNames<UnlockSource>());
        var tag = Kit.Pill(300, 96).Node.With(Kit.Row(10, priceIcons, progress.Node));
        var tagHolder = Kit.Group(tag).Sized(300, 96).At(Anchor.LowerCenter, 0, 10).HiddenIn(nameof(MuseumItemStatus.Completed));
        // What the exhibit costs, which a lesson asking to build it speaks of.
        tag.KeptClearOfWords();
        var card = Kit.Group(regularFx, premiumFx, picture, tagHolder, premiumIcon).Sized(Width, Height).Named(id);
        // The whole card, picture and tag, answers a tap: its drawings take none themselves.
        card.Add(new Graphic { Color = Color.White.WithAlpha(0) });
        // Selected is a fourth state beside the three statuses, so a selected card is in that
        // state in place of its status.
        var statusStates = card.WithStates(SelectedState, nameof(MuseumItemStatus.Locked), nameof(MuseumItemStatus.Unlocked), nameof(MuseumItemStatus.Completed));

        // IDLE and COMPLETED set the picture back to scale 1. BOUNCE is a switch that loops until
        // it is turned off, and COMPLETE lasts 1.2 seconds, within the 1.5 that the view waits.
        var animator = card.Add<Animator>()
            .Default(IDLE)
            .On(IDLE, new Clip(0.01f).Scale(picture, 1, 1))
            .On(COMPLETED, new Clip(0.01f).Scale(picture, 1, 1))
            .On(COMPLETE, new Clip(1.2f).Scale(picture, [1, 1.25f, 0.95f, 1.05f, 1]).Alpha(glow, 1, 0.3f))
            .Switch(BOUNCE, new Clip(0.3f).Scale(picture, [1, 1.06f, 1]).Looping());
        var view = card.Add(new MuseumItemView
        {
            _id = id,
            _premiumColor = Palette.Sunlight,
            _flyingGemsTarget = target,
            _animator = animator,
            _stateViewContainer = statusStates,
            _priceStateViewContainer = prices,
            _progressText = progress,
            _icon = icon,
            _outline = outline,
            _selectionOutline = selection,
            _outlineShadow = shadow,
            _premiumIcon = premiumIcon,
            _regularFx = regularFx,
            _premiumFx = premiumFx,
        });
        return view;
    }
}
