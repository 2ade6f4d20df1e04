namespace Game.MiniGames.Digger;

/// <summary>A line of a dig's result screen: it glows in gold when the stage's bonuses multiplied its reward.</summary>
internal sealed class DiggerRewardEntryView : RewardEntryView
{
    public const string LineAddress = "digger/DiggerRewardEntry";
    public const string SpecialLineAddress = "digger/DiggerSpecialRewardEntry";

    internal required Node _multiplierGlow;

    // The glow goes first, so that a pooled line never keeps the light of the screen it was last on.
    public override void ShowInitiation()
    {
        SetActiveGlow(false);
        base.ShowInitiation();
        SetActiveGlow(Node.GetInParent<RewardScreen>() is { HasModel: true, Model: IDiggerResultScreenModel { Multiplier: > 1 } });
    }

    public void SetActiveGlow(bool on) => _multiplierGlow.SetActive(on);

    [Template(LineAddress)]
    private static Node Build() => Compose(StandardSize, Kit.Glow(840, Color.White.WithAlpha(0.45f)), 1000);

    [Template(SpecialLineAddress)]
    private static Node BuildSpecial() =>
        Compose(SpecialSize, Kit.Group(Kit.Glow(1200), Kit.Rays(1200, Color.White.WithAlpha(0.7f)), Kit.Sparkles(700, 700)), 1300);

    private static Node Compose(Vector2 size, Node light, float glowSize)
    {
        var glow = Kit.Group(Kit.Glow(glowSize, Palette.Sunlight.WithAlpha(0.75f)), Kit.Rays(glowSize * 1.1f, Palette.Sunlight.WithAlpha(0.55f)))
            .Named("Multiplier glow");
        glow.Playing(node => Motion.Breathe(node, 1.06f));
        return Line(size, Kit.Group(glow, light), view: new DiggerRewardEntryView { _multiplierGlow = glow });
    }
}
