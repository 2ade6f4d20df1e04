namespace Core.UI;

// Shorthand for the framework's lists, modules and widgets.
internal static partial class Kit
{
    /// <summary>Fills a row, column or grid with copies of an item's template: <c>Kit.Row().AsList(RewardRow.Address)</c>.</summary>
    public static ListView AsList(this Node node, string? itemAddress = null) =>
        node.Add(new ListView { _element = itemAddress is null ? null : new PrefabReference(itemAddress) });

    /// <summary>Makes a row or column a place for modules. The nearest <see cref="UIModuleInjector"/> above serves it.</summary>
    public static Node AsModuleRoot(this Node node, string id) => node.Add(new UIModuleRoot(id));

    /// <summary>Holds HUD widgets in these states while the node is active.</summary>
    public static WidgetController WithWidgets(this Node node, params (string ID, WidgetState State)[] widgets) =>
        node.Add(new WidgetController { Settings = [.. widgets.Select(widget => new WidgetSettings(widget.ID, widget.State))] });

    /// <summary>The stock clips of a <see cref="WidgetModule"/>, for a look that is a child of the module's root.</summary>
    public static Animator WidgetAnimator(Node look) => look.Add<Animator>()
        .State(WidgetAnimation.APPEAR, Motion.PopIn(look))
        .State(WidgetAnimation.HIDE, Motion.PopOut(look))
        .Switch(WidgetAnimation.LOCKED, new Clip(0.2f).Alpha(look, 1, 0.6f));
}
