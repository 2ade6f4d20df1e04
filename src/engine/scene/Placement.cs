/*
 * Sets a node's anchors, pivot, size, pose, name and active flag by writing to its properties at
 * once, holding no state between calls. The component overloads run the same calls on the
 * component's node, so they affect whatever else sits on that node. Order matters in a chain:
 * sizes and offsets are worked out from the anchors and pivot of that moment.
 */
namespace Gemlace.Engine;

/// <summary>Chainable placement for templates. Each call works on a node or a component and returns what it was given.</summary>
public static class Placement
{
    /// <summary>Pins the node's own anchor point to the same point of its parent, plus an offset (y up).</summary>
    public static Node At(this Node node, Anchor anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor.ToFraction();
        return node.At(x, y);
    }

    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>
    /// Set the anchors first. Size subtracts the span between them, which is zero without a parent:
    /// a detached node with anchors 0 to 1 sized 100 wide becomes 500 wide under a parent of 400.
    /// </summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>Fills the parent, less a margin all round.</summary>
    public static Node Stretch(this Node node, float margin = 0) => node.Stretch(margin, margin, margin, margin);

    public static Node Stretch(this Node node, float left, float top, float right, float bottom)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        // Offsets point right and up from the anchors, so right and top are negated: a margin of
        // 10 in a parent 200 wide leaves 180. The position is derived from the current pivot, so
        // changing the pivot afterwards shifts the rectangle.
        node.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return node;
    }

    /// <summary>A band of the parent's full width, less side margins, at its top, middle or bottom.</summary>
    public static Node Band(this Node node, Anchor row, float height, float y = 0, float margin = 0)
    {
        var level = row.ToFraction().Y;
        node.AnchorMin = new Vector2(0, level);
        node.AnchorMax = new Vector2(1, level);
        // Sharing the row's level keeps the band inside the parent's edge: at level 1 its top edge
        // meets the parent's top and it hangs down.
        node.Pivot = new Vector2(0.5f, level);
        node.SizeDelta = new Vector2(-2 * margin, height);
        return node.At(0, y);
    }

    public static Node Pivoted(this Node node, float x, float y)
    {
        node.Pivot = new Vector2(x, y);
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector2(scale);
        return node;
    }

    public static Node Rotated(this Node node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>
    /// Components of an inactive node are still built when its tree joins the scene, but are not
    /// woken until it is activated.
    /// </summary>
    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    public static T At<T>(this T self, Anchor anchor, float x = 0, float y = 0) where T : Component =>
        Keep(self, self.Node.At(anchor, x, y));

    public static T At<T>(this T self, float x, float y) where T : Component =>
        Keep(self, self.Node.At(x, y));

    public static T Sized<T>(this T self, float width, float height) where T : Component =>
        Keep(self, self.Node.Sized(width, height));

    public static T Sized<T>(this T self, float side) where T : Component =>
        Keep(self, self.Node.Sized(side));

    public static T Stretch<T>(this T self, float margin = 0) where T : Component =>
        Keep(self, self.Node.Stretch(margin));

    public static T Stretch<T>(this T self, float left, float top, float right, float bottom) where T : Component =>
        Keep(self, self.Node.Stretch(left, top, right, bottom));

    public static T Band<T>(this T self, Anchor row, float height, float y = 0, float margin = 0) where T : Component =>
        Keep(self, self.Node.Band(row, height, y, margin));

    public static T Scaled<T>(this T self, float scale) where T : Component =>
        Keep(self, self.Node.Scaled(scale));

    public static T Rotated<T>(this T self, float degrees) where T : Component =>
        Keep(self, self.Node.Rotated(degrees));

    public static T Named<T>(this T self, string name) where T : Component =>
        Keep(self, self.Node.Named(name));

    public static T Inactive<T>(this T self) where T : Component =>
        Keep(self, self.Node.Inactive());

    public static T With<T>(this T self, params ReadOnlySpan<Node> children) where T : Component =>
        Keep(self, self.Node.With(children));

    /// <summary>
    /// The node argument is evaluated before the call, which does the placing; only the component,
    /// in its own type, is passed on.
    /// </summary>
    private static T Keep<T>(T self, Node _) => self;
}
