namespace Core.UI;

// The bar of tabs at the foot of the gallery.
internal static partial class Kit
{
    // Room for six tabs; a bar with fewer keeps them together in the middle.
    private const float TabWidth = CanvasWidth / 6;

    /// <summary>The height of the tab bar's band; a raised tab reaches above it, to <see cref="TabBarHeight"/>.</summary>
    public const float TabBandHeight = 220;

    /// <summary>Gives a tab its look and its click. Badges and locks can be added to its node afterwards.</summary>
    public static T MenuTab<T>(T tab, Sprite icon, LocalizationText text) where T : AbstractSwitchButton
    {
        const string active = AbstractSwitchButton.ACTIVE;
        var plate = new Node("Plate").Stretch(8, -44, 8, -120).Add(new Slab { Radius = 44, RaycastTarget = false }).ShownIn(active);
        var picture = Icon(icon, 124).Named("Icon");
        picture.Node.Add(new StateTransitionTransform { Default = IconAt(32, 1), [active] = IconAt(54, 1.25f) });
        var caption = Caption(text, 52).Band(Anchor.LowerCenter, 66, 12, 14);
        // Over the picture's lower corner, where the badges at its upper corner never come: a tab that does not open yet.
        var padlock = Icon(Icons.Lock, 84).Named("Padlock").At(Anchor.MiddleCenter, 48, -6).Node.Inactive();

        var root = Pressable(text.Key, Group(plate, picture, caption, padlock).Sized(TabWidth, TabBandHeight)).OnClick(tab.Switch).Node;
        root.WithStates(AbstractSwitchButton.INACTIVE, active);
        (tab._picture, tab._padlock) = (picture.Node.Add<CanvasGroup>(), padlock);
        tab.SortingLayer = UISortingLayer.UIUnderground;
        return root.Add(tab);

        static StateTransitionTransformData IconAt(float y, float scale) =>
            new(0.15f) { LocalPosition = new Vector2(0, y), LocalScale = new Vector2(scale) };
    }

    /// <summary>The bar, for a <see cref="Hud"/>. It stays above a <see cref="Page"/> and below every other window.</summary>
    /// <param name="tabs">All of them from left to right, <paramref name="home"/> among them.</param>
    public static SwitchMenu TabBar(AbstractSwitchButton home, params AbstractSwitchButton[] tabs)
    {
        // Past the column and the safe area, so that it spans a wide window and runs on under a system bar.
        var band = new Node("Band").Stretch(-4 * CanvasWidth, 0, -4 * CanvasWidth, -TabBandHeight).Add(new Image { Color = Palette.Night });
        var row = new Node("Tabs", [.. tabs]).Stretch().AsRow();
        var dimmer = row.Add(new LiveDimmer { Group = row.Add<CanvasGroup>() });
        var root = new Node("Tab bar", band, row).Band(Anchor.LowerCenter, TabBandHeight).SortedOn(UISortingLayer.HUD, 1);
        home.SortingLayer = UISortingLayer.HUD;
        var states = root.WithStates([.. tabs.Select((_, index) => $"{index}")]);
        return root.Add(new SwitchMenu { _container = states, _default = home, _buttons = tabs, _tabs = dimmer });
    }
}
