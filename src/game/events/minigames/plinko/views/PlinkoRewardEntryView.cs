namespace Game.MiniGames.Plinko;

/// <summary>A reward of the board: a line of its reward screen, or the prize on a marker of its bar, which may glow.</summary>
internal sealed class PlinkoRewardEntryView : RewardEntryView
{
    public const string LineAddress = "plinko/PlinkoRewardEntry";
    public const string SpecialLineAddress = "plinko/PlinkoSpecialRewardEntry";
    public const string MarkerAddress = "plinko/PlinkoMarkerReward";

    internal Node? _multiplierGlow;

    public override void ShowInitiation()
    {
        SetActiveGlow(false);
        base.ShowInitiation();
    }

    public void SetActiveGlow(bool state) => _multiplierGlow?.SetActive(state);

    [Template(LineAddress)]
    private static Node Build() => Line(StandardSize, Kit.Glow(840, Color.White.WithAlpha(0.45f)), view: new PlinkoRewardEntryView());

    [Template(SpecialLineAddress)]
    private static Node BuildSpecial() =>
        Line(SpecialSize, Kit.Group(Kit.Glow(1200), Kit.Rays(1200, Color.White.WithAlpha(0.7f)), Kit.Sparkles(700, 700)), view: new PlinkoRewardEntryView());

    // The prize on a marker: small, with a glow for the marker that the tokens head for.
    [Template(MarkerAddress)]
    private static Node BuildMarker()
    {
        var glow = Kit.Glow(260, Palette.Sunlight.WithAlpha(0.8f)).Node.Named("Goal glow");
        glow.Playing(node => Motion.Breathe(node, 1.1f));
        return Line(new Vector2(130, 150), glow, 0.3f, new PlinkoRewardEntryView { _multiplierGlow = glow });
    }
}
