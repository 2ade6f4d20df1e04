namespace Game.MiniGames.Digger;

/// <summary>A gem or a bonus under the covers: its footprint, and the picture, turned when the field lays it on its side.</summary>
internal abstract class BaseDiggerFieldObjectUI : Component
{
    internal required Image _image;
    internal required Node _root;

    public Node RectTransform => Node;

    public void BaseInitialize(Sprite? sprite, float width, float height, bool rotated)
    {
        _image.Sprite = sprite;
        Node.Sized(width, height);
        _root.Sized(rotated ? height : width, rotated ? width : height);
        _root.LocalRotation = rotated ? 90 : 0;
        (Node.LocalScale, Node.LocalRotation) = (Vector2.One, 0);
    }

    /// <summary>The footprint from the upper left corner, with the picture centred in it.</summary>
    protected static (Node Root, Image Image, Node Inner) Frame(string name)
    {
        var image = Kit.Picture((Sprite?)null, 100, 100);
        image.RaycastTarget = false;
        image.Node.Stretch(6);
        var inner = new Node("Inner", image.Node).At(Anchor.MiddleCenter);
        var root = new Node(name, inner).At(Anchor.UpperLeft);
        root.Pivot = new Vector2(0, 1);
        return (root, image, inner);
    }
}
