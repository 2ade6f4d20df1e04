namespace Gemlace.Engine;

/// <summary>Chainable layout for templates, in the manner of <see cref="Placement"/>.</summary>
public static class Arrangement
{
    public static Node AsRow(this Node node, float spacing = 0, Anchor align = Anchor.MiddleCenter, Padding padding = default) =>
        node.Add(new HorizontalLayoutGroup { Spacing = spacing, ChildAlignment = align, Padding = padding });

    public static Node AsColumn(this Node node, float spacing = 0, Anchor align = Anchor.MiddleCenter, Padding padding = default) =>
        node.Add(new VerticalLayoutGroup { Spacing = spacing, ChildAlignment = align, Padding = padding });

    public static Node AsGrid(this Node node, int columns, Vector2 cellSize, float spacing = 0, Anchor align = Anchor.MiddleCenter) =>
        node.Add(new GridLayoutGroup
        {
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            CellSize = cellSize,
            Spacing = new Vector2(spacing),
            ChildAlignment = align,
        });

    /// <summary>Takes a share of its group's spare width and height; a weight of 0 takes none.</summary>
    public static Node Flexible(this Node node, float width = 1, float height = 1)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.FlexibleWidth, element.FlexibleHeight) = (width, height);
        return node;
    }

    /// <summary>Asks for this size instead of the one its text or children would. It still shrinks when room is short.</summary>
    public static Node Preferred(this Node node, float width = LayoutSize.Unset, float height = LayoutSize.Unset)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (width, height);
        return node;
    }

    public static Node AtLeast(this Node node, float width = LayoutSize.Unset, float height = LayoutSize.Unset)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.MinHeight) = (width, height);
        return node;
    }

    /// <summary>Is never made larger than this, however much room is spare or its text or children ask for.</summary>
    public static Node AtMost(this Node node, float width = LayoutSize.Unset, float height = LayoutSize.Unset)
    {
        var element = node.GetOrAdd<LayoutElement>();
        (element.MaxWidth, element.MaxHeight) = (width, height);
        return node;
    }

    /// <summary>Has exactly this size, in a group or not, whatever its text or children would ask for.</summary>
    public static Node FixedSize(this Node node, float width, float height) =>
        node.Sized(width, height).AtLeast(width, height).Preferred(width, height).Flexible(0, 0);

    public static Node IgnoreLayout(this Node node)
    {
        node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return node;
    }

    /// <summary>Grows and shrinks with its text or children. A child of a group does so without this.</summary>
    public static Node FitContent(this Node node, bool width = true, bool height = true)
    {
        var fitter = node.GetOrAdd<ContentSizeFitter>();
        fitter.HorizontalFit = width ? FitMode.PreferredSize : FitMode.Unconstrained;
        fitter.VerticalFit = height ? FitMode.PreferredSize : FitMode.Unconstrained;
        return node;
    }

    public static Node KeepAspect(this Node node, float ratio, AspectMode mode = AspectMode.FitInParent) =>
        node.Add(new AspectRatioFitter { AspectRatio = ratio, Mode = mode });

    public static T AsColumn<T>(this T self, float spacing = 0, Anchor align = Anchor.MiddleCenter, Padding padding = default)
        where T : Component => Keep(self, self.Node.AsColumn(spacing, align, padding));

    public static T Preferred<T>(this T self, float width = LayoutSize.Unset, float height = LayoutSize.Unset) where T : Component =>
        Keep(self, self.Node.Preferred(width, height));

    public static T AtLeast<T>(this T self, float width = LayoutSize.Unset, float height = LayoutSize.Unset) where T : Component =>
        Keep(self, self.Node.AtLeast(width, height));

    public static T FixedSize<T>(this T self, float width, float height) where T : Component =>
        Keep(self, self.Node.FixedSize(width, height));

    public static T IgnoreLayout<T>(this T self) where T : Component =>
        Keep(self, self.Node.IgnoreLayout());

    public static T FitContent<T>(this T self, bool width = true, bool height = true) where T : Component =>
        Keep(self, self.Node.FitContent(width, height));

    private static T Keep<T>(T self, Node _) => self;
}
