/*
 * One view for both gems and bonuses, built from two templates that share Build. Only the bonus
 * template adds a multiplier tag, so the tag's fields stay null on a gem. BaseInitialize sets
 * picture, size and turn and hides the tag; SetMultiplier then shows it.
 */
namespace Game.MiniGames.Digger;

/// <summary>A gem or a bonus under the covers: its footprint, and the picture, turned when the field lays it on its side.</summary>
internal sealed class DiggerFieldObjectUI : Component
{
    public const string GemAddress = "digger/DiggerGem";
    public const string BonusAddress = "digger/DiggerBonus";

    internal required Image _image;
    internal required Node _inner;
    internal StateViewContainer? _multiplier;
    internal Label? _multiplierLabel;

    public void BaseInitialize(Sprite? sprite, float width, float height, bool rotated)
    {
        _image.Sprite = sprite;
        Node.Sized(width, height);
        // Sides are swapped before the quarter turn so that the picture fills the footprint: for
        // 200 by 100, the inner node is 100 by 200 and covers 200 by 100 once turned.
        _inner.Sized(rotated ? height : width, rotated ? width : height);
        _inner.LocalRotation = rotated ? 90 : 0;
        (Node.LocalScale, Node.LocalRotation) = (Vector2.One, 0);
        // Runs on each initialization, so the tag stays hidden until SetMultiplier; a gem has none
        // to hide.
        _multiplier?.Node.SetActive(false);
    }

    /// <summary>The step that this bonus is about to lift the multiplier to.</summary>
    public void SetMultiplier(int multiplier)
    {
        // A gem has no tag, so the call does nothing.
        if (_multiplier is null)
            return;

        // Also the state's name, so it must be one of those given in Build: 2 gives "x2", and the
        // last is "x5".
        var state = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", multiplier);
        _multiplier.State = state;
        _multiplierLabel?.Text = state;
        _multiplier.Node.SetActive(true);
    }

    [Template(GemAddress)]
    private static Node BuildGem() => Build("Gem", withLabel: false);

    [Template(BonusAddress)]
    private static Node BuildBonus() => Build("Bonus", withLabel: true);

    private static Node Build(string name, bool withLabel)
    {
        var image = Kit.Picture((Sprite?)null, 100, 100);
        image.RaycastTarget = false;
        image.Node.Stretch(6);
        var inner = new Node("Inner", image.Node).At(Anchor.MiddleCenter);
        var root = new Node(name, inner).At(Anchor.UpperLeft);
        // The pivot is the upper left corner, so a position set on the root places that corner.
        root.Pivot = new Vector2(0, 1);
        var view = new DiggerFieldObjectUI { _image = image, _inner = inner };
        if (withLabel)
        {
            var label = Kit.Text(default, 64, Ink.White);
            label.Node.Sized(130, 76);
            var tag = Kit.Group(Kit.Pill(130, 76).Node, label.Node).Sized(130, 76).At(Anchor.LowerCenter, 0, -10);
            (view._multiplier, view._multiplierLabel) = (tag.WithStates("x2", "x3", "x4", "x5"), label);
            // The tag hangs on the root, not on the inner node that turns, so its text stays
            // upright.
            root.With(tag);
        }

        return root.Add(view);
    }
}
