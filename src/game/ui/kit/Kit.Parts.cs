namespace Core.UI;

// Shorthand for the framework's lists, modules, widgets and tooltips.
internal static partial class Kit
{
    /// <summary>Fills a row, column or grid with copies of an item's template: <c>Kit.Column(44).AsList(LanguagePanelView.Address)</c>.</summary>
    public static ListView AsList(this Node node, string? itemAddress = null) =>
        node.Add(new ListView { _element = itemAddress is null ? null : new PrefabReference(itemAddress) });

    /// <summary>Makes a row or column a place for modules. The nearest <see cref="UIModuleInjector"/> above serves it.</summary>
    public static Node AsModuleRoot(this Node node, string id) => node.Add(new UIModuleRoot(id));

    /// <summary>The stock clips of a <see cref="WidgetModule"/>, for a look that is a child of the module's root.</summary>
    public static Animator WidgetAnimator(Node look) => look.Add<Animator>()
        .State(WidgetAnimation.APPEAR, Motion.PopIn(look))
        .State(WidgetAnimation.HIDE, Motion.PopOut(look))
        .Switch(WidgetAnimation.LOCKED, new Clip(0.2f).Scale(look, 1, 0.9f).Alpha(look, 1, 0.6f));

    /// <summary>Passes the button's clicks to a callback that a view can replace.</summary>
    public static ClickHandler WithClickHandler(this Button button)
    {
        var handler = button.Node.Add<ClickHandler>();
        button.Clicked += handler.OnClickHandler;
        return handler;
    }

    /// <summary>Makes a click show a line of text in a bubble: <c>Kit.InfoButton().WithTooltip("museum.help")</c>.</summary>
    public static T WithTooltip<T>(this T button, LocalizationText text) where T : Button =>
        button.OnClick(button.Node.Add(new TooltipTextButton { Text = text }).ShowTooltip);

    /// <summary>A white speech bubble around a label, row or column. Its arrow points down until it is attached otherwise.</summary>
    public static TooltipBubble Bubble(Node content, float maxWidth = TooltipParameters.DEFAULT_MAX_WIDTH)
    {
        const float gap = 40, radius = 44;
        var sheet = Shape(Color.White, 0, 0, radius).Stretch(gap).IgnoreLayout().Named("Sheet");
        (sheet.Outline, sheet.OutlineWidth, sheet.RaycastTarget) = (Tone.Plum.Edge, 8, true);
        var arrow = Picture("ui/kit/arrow", 80, 56).Named("Arrow").At(Anchor.LowerCenter).IgnoreLayout();

        var root = new Node("Bubble", sheet, arrow, content).AsColumn(padding: new Padding(gap + 52, gap + 40)).FitContent();
        var constraint = root.Add(new LayoutElementConstraint { maxWidth = maxWidth });
        return root.Add(new TooltipBubble { _arrow = arrow, _constraint = constraint, _arrowOffset = gap + radius + 26 });
    }
}
