/*
 * Shows one sprite inside a given rectangle, turned in quarter steps. The outer node keeps the
 * unturned rectangle that the showcase positions, while the centred inner node carries the
 * rotation and the picture.
 */
namespace Game.MiniGames.Digger;

/// <summary>An ornament between the showcase's frames.</summary>
internal sealed class DiggerMainDecorUI : Component
{
    public const string Address = "digger/DiggerDecor";

    internal required Image _image;
    internal required Node _root;

    public static float AngleOf(DiggerDecorAngle angle) => angle switch
    {
        DiggerDecorAngle.Right => 270,
        DiggerDecorAngle.Left => 90,
        DiggerDecorAngle.Flip => 180,
        _ => 0,
    };

    public void Initialize(Sprite? sprite, float width, float height, float angle)
    {
        Node.Sized(width, height);
        var upright = angle % 180 == 0;
        // A quarter turn swaps the inner sides, so that the turned picture still fills the outer
        // rectangle: 200x100 at 90 degrees needs an inner node of 100x200.
        _root.Sized(upright ? width : height, upright ? height : width);
        _root.LocalRotation = angle;
        _image.Sprite = sprite;
    }

    [Template(Address)]
    private static Node Build()
    {
        var image = Kit.Picture((Sprite?)null, 100, 100);
        image.RaycastTarget = false;
        image.Node.Stretch();
        var inner = new Node("Inner", image.Node).At(Anchor.MiddleCenter);
        var root = new Node("Decor", inner).At(Anchor.UpperLeft);
        // The upper left pivot makes the anchored position mean the ornament's upper left corner.
        root.Pivot = new Vector2(0, 1);
        return root.Add(new DiggerMainDecorUI { _image = image, _root = inner });
    }
}
