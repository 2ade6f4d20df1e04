namespace Core.Rewards;

internal partial class RewardEntryView
{
    public const string Address = "economy/RewardEntry";
    public const string SpecialAddress = "economy/SpecialRewardEntry";

    /// <summary>A line that sits inside a dialog, beside its other content, rather than filling the reward screen.</summary>
    public const string SmallAddress = "economy/SmallRewardEntry";

    public static readonly Vector2 StandardSize = new(600, 680);
    public static readonly Vector2 SpecialSize = new(800, 880);
    public static readonly Vector2 SmallSize = StandardSize * SmallScale;

    private const float SmallScale = 0.5f;

    [Template(Address)]
    private static Node Build() => Line(StandardSize, Kit.Glow(840, Color.White.WithAlpha(0.45f)));

    [Template(SmallAddress)]
    private static Node BuildSmall() => Line(SmallSize, Kit.Glow(840 * SmallScale, Color.White.WithAlpha(0.45f)), SmallScale);

    [Template(SpecialAddress)]
    private static Node BuildSpecial() =>
        Line(SpecialSize, Kit.Group(Kit.Glow(1200), Kit.Rays(1200, Color.White.WithAlpha(0.7f)), Kit.Sparkles(700, 700)));

    /// <summary>A standard line whose prize glows in a light of its own.</summary>
    internal static Node Lit(Color light) =>
        Line(StandardSize, Kit.Group(Kit.Glow(840, light.WithAlpha(0.55f)), Kit.Rays(900, light.WithAlpha(0.5f))));

    /// <param name="scale">Of the lettering and spacing, against a line of the standard size.</param>
    /// <param name="view">A line of a kind of its own, which gets the parts of a standard one.</param>
    internal static Node Line(Vector2 size, Node light, float scale = 1, RewardEntryView? view = null)
    {
        var icon = Kit.Icon((Sprite?)null, size.X * 0.78f);
        var prize = Kit.Group(light, icon.Node.Playing(node => Motion.Bob(node))).At(Anchor.MiddleCenter, 0, 80 * scale);
        var amount = Kit.Title(size: Math.Max(Kit.SmallestType, 156 * scale)).Sized(size.X - 60 * scale, 190 * scale).At(Anchor.LowerCenter);
        var root = new Node("Line", prize, amount).Sized(size.X, size.Y);
        var states = root.WithPackStates(amount);
        view ??= new RewardEntryView();
        (view._container, view._image, view._label, view._format) = (states, icon, amount, Format.PrefixPlus);
        return root.Add(view);
    }
}
