namespace Core.Rewards;

internal partial class RewardEntryView
{
    public const string Address = "economy/RewardEntry";
    public const string SpecialAddress = "economy/SpecialRewardEntry";

    public static readonly Vector2 StandardSize = new(440, 500);
    public static readonly Vector2 SpecialSize = new(640, 700);

    [Template(Address)]
    private static Node Build() => Line(StandardSize, Kit.Glow(620, Color.White.WithAlpha(0.45f)));

    [Template(SpecialAddress)]
    private static Node BuildSpecial() =>
        Line(SpecialSize, Kit.Group(Kit.Glow(900, Tone.Pink.Top), Kit.Rays(900, Color.White.WithAlpha(0.7f)), Kit.Sparkles(560, 560)));

    private static Node Line(Vector2 size, Node light)
    {
        var icon = Kit.Icon((Sprite?)null, size.X * 0.78f);
        var prize = Kit.Group(light, icon.Node.Playing(node => Motion.Bob(node))).At(Anchor.MiddleCenter, 0, 60);
        var amount = Kit.Title(size: 124).Sized(size.X - 30, 150).At(Anchor.LowerCenter);
        var root = new Node("Line", prize, amount).Sized(size.X, size.Y);
        return root.Add(new RewardEntryView { _container = root.WithPackStates(amount), _image = icon, _label = amount, _format = Format.PrefixPlus });
    }
}
