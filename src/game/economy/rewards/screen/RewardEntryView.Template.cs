namespace Core.Rewards;

internal partial class RewardEntryView
{
    public const string Address = "economy/RewardEntry";
    public const string SpecialAddress = "economy/SpecialRewardEntry";

    public static readonly Vector2 StandardSize = new(600, 680);
    public static readonly Vector2 SpecialSize = new(800, 880);

    [Template(Address)]
    private static Node Build() => Line(StandardSize, Kit.Glow(840, Color.White.WithAlpha(0.45f)));

    [Template(SpecialAddress)]
    private static Node BuildSpecial() =>
        Line(SpecialSize, Kit.Group(Kit.Glow(1200), Kit.Rays(1200, Color.White.WithAlpha(0.7f)), Kit.Sparkles(700, 700)));

    internal static Node Line(Vector2 size, Node light)
    {
        var icon = Kit.Icon((Sprite?)null, size.X * 0.78f);
        var prize = Kit.Group(light, icon.Node.Playing(node => Motion.Bob(node))).At(Anchor.MiddleCenter, 0, 80);
        var amount = Kit.Title(size: 156).Sized(size.X - 60, 190).At(Anchor.LowerCenter);
        var root = new Node("Line", prize, amount).Sized(size.X, size.Y);
        var states = root.WithPackStates(amount);
        return root.Add(new RewardEntryView { _container = states, _image = icon, _label = amount, _format = Format.PrefixPlus });
    }
}
