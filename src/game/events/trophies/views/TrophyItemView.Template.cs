/*
 * Builds a trophy's card in code, registers it as a template under Address and hands its nodes to
 * a new TrophyItemView. Regular and premium drawings share one picture, and the view's InitReward
 * switches on the one that fits the model. The animator gets a clip for each trigger name of the
 * view; still and arrival clips both colour the drawing through Tint. Stars are a template of
 * their own, which the view instantiates as copies are counted.
 */
namespace Game.Trophies;

internal sealed partial class TrophyItemView
{
    public const string Address = "trophies/TrophyItem";
    public const float Width = 300, Height = 460;

    private const float Side = 230;

    // A trophy not yet won stands on its shelf as a dark shape.
    private static readonly Color Unwon = Palette.Ink.WithAlpha(0.55f);

    [Template(Address)]
    private static Node Build()
    {
        var glow = Kit.Glow(380).Named("Glow");
        var icon = Kit.Icon((Sprite?)null, Side).Named("Icon");
        // It gets the same sprite as the premium icon but is 24 larger, 254 against 230, so it
        // shows as a rim about 12 wide on each side.
        var outline = Kit.Icon((Sprite?)null, Side + 24).Named("Premium outline");
        var premium = Kit.Icon((Sprite?)null, Side).Named("Premium icon");
        var rays = Kit.Rays(340, Palette.Sunlight.WithAlpha(0.5f)).Named("Premium rays");
        // Only Tint switches the rays on, and the regular clips pass it none, so a regular trophy
        // never shows them.
        rays.SetActive(false);
        var picture = Kit.Group(glow.Node, rays, outline.Node, premium.Node, icon.Node).Sized(Side + 30).At(Anchor.UpperCenter, 0, 0);

        var name = Kit.Text(default, 44, Ink.Brown, wrap: true).Sized(Width - 10, 100).At(Anchor.UpperCenter, 0, -302);
        var stars = Kit.Row(2).Named("Stars");
        var counter = Kit.Amount(size: 44);
        var starRow = Kit.Row(6, stars, counter.Node).Named("Star row").At(Anchor.LowerCenter, 0, 6);
        // The key given here does not last: InitReward replaces the text with the trophy's own key
        // and shows the button only while no copy is held.
        var tooltip = Kit.InfoButton(76).WithTooltip("trophies.tooltip").Node.At(Anchor.UpperRight, -6, -6);
        // Planks of neighbours meet across the gap between them, so that a row stands on one shelf.
        var plank = Kit.Picture("trophies/art/plank", Width + Kit.GridSpacing + 4, 64).Node.At(Anchor.UpperCenter, 0, -236).Named("Plank");
        var card = Kit.Group(plank, picture, name.Node, starRow, tooltip).Sized(Width, Height).Named("Trophy");

        // The regular states tint the icon alone, the premium ones their own icon with outline and
        // rays; a trigger of the wrong kind would colour a drawing that InitReward has hidden.
        var animator = card.Add<Animator>()
            .Default(INACTIVE, Look(icon, glow, lit: 0))
            .On(INACTIVE, Look(icon, glow, lit: 0))
            .On(ACTIVE, Look(icon, glow, lit: 1))
            .On(SHOW, Arrival(icon, glow, picture))
            .On(PREMIUM_INACTIVE, Look(premium, glow, lit: 0, outline, rays))
            .On(PREMIUM_ACTIVE, Look(premium, glow, lit: 1, outline, rays))
            .On(PREMIUM_SHOW, Arrival(premium, glow, picture, outline, rays));

        return card.Add(new TrophyItemView
        {
            _icon = icon,
            _premiumIcon = premium,
            _premiumOutline = outline,
            _trophyName = name.Localized(),
            _starTemplate = new Template(Star, "Star"),
            _starRow = starRow,
            _starContainer = stars,
            _starCounter = counter,
            _animator = animator,
            _tooltip = tooltip,
            _arrivalSound = AudioReference.At("trophies/sounds/arrival"),
        }).Node;
    }

    private static Node Star()
    {
        // The star's only clip is SHOW, so stars redrawn by DrawStars simply stand there, and just
        // the one that Animate triggers pops in.
        var star = Kit.Icon("trophies/art/star", 50).Named("Star");
        star.Node.Add<Animator>().On(SHOW, new Clip(0.6f).Scale(star.Node, [0, 1.8f, 0.9f, 1]).Rotate(star.Node, [-90, 20, 0]));
        return star.Node;
    }

    // Held or not: the drawing in its colours or as a shadow; a premium one also has its gold outline and rays.
    private static Clip Look(Image picture, Image glow, float lit, Image? outline = null, Node? rays = null) =>
        new Clip(0.01f)
            .Value(value => Tint(picture, outline, rays, value), lit, lit)
            .Alpha(glow, 0, 0);

    /// <summary>
    /// With the quadratic ease lit is the square of the elapsed share: halfway through it is 0.25,
    /// and the rays, which need more than 0.5, come on after about 0.71 seconds. The holder ends at
    /// scale 1, so the card keeps its size.
    /// </summary>
    private static Clip Arrival(Image picture, Image glow, Node holder, Image? outline = null, Node? rays = null) =>
        new Clip(1f)
            .Value(value => Tint(picture, outline, rays, value), 0, 1, Ease.InQuad)
            .Alpha(glow, [0, 1, 1, 0])
            .Scale(holder, [1, 1.3f, 0.92f, 1.04f, 1]);

    private static void Tint(Image picture, Image? outline, Node? rays, float lit)
    {
        picture.Color = Color.Lerp(Unwon, Color.White, lit);
        // At lit 0 the outline is fully transparent, so a premium trophy not yet won shows its
        // dark shape without a rim.
        outline?.Color = Color.Lerp(Unwon.WithAlpha(0), Palette.Sunlight, lit);
        rays?.SetActive(lit > 0.5f);
    }
}
