/*
 * Shows a bonus picture with a multiplier tag at its foot. Build makes the nodes, Initialize sizes
 * the picture and hides the tag, and SetMultiplier later fills the tag and reveals it.
 */
namespace Game.MiniGames.Digger;

/// <summary>A bonus under one cover. Found, it shows the multiplier it is about to lift the stage to.</summary>
internal sealed class DiggerFieldBonusUI : BaseDiggerFieldObjectUI
{
    public const string Address = "digger/DiggerBonus";

    internal required StateViewContainer _multiplier;
    internal Label? _multiplierLabel;

    public void Initialize(Sprite? sprite, float width, float height)
    {
        BaseInitialize(sprite, width, height, rotated: false);
        // Hidden again on each initialization, so an earlier multiplier does not show.
        _multiplier.Node.SetActive(false);
    }

    public void SetMultiplier(int multiplier)
    {
        // The text doubles as the state name: 3 gives "x3", which must match a state declared in
        // Build, where they run from x2 to x5.
        var state = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", multiplier);
        _multiplier.State = state;
        _multiplierLabel?.Text = state;
        _multiplier.Node.SetActive(true);
    }

    [Template(Address)]
    private static Node Build()
    {
        var (root, image, inner) = Frame("Bonus");
        var label = Kit.Text(default, 64, Ink.White);
        label.Node.Sized(130, 76);
        var tag = Kit.Group(Kit.Pill(130, 76).Node, label.Node).Sized(130, 76).At(Anchor.LowerCenter, 0, -10);
        // Attached to the root rather than the inner node, so sizing the picture leaves the tag
        // alone.
        root.With(tag);
        return root.Add(new DiggerFieldBonusUI { _image = image, _root = inner, _multiplier = tag.WithStates("x2", "x3", "x4", "x5"), _multiplierLabel = label });
    }
}
