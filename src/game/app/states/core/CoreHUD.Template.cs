namespace Game;

internal sealed partial class CoreHUD
{
    /// <summary>The module root at the left edge, under the counters.</summary>
    public const string LeftWidgets = "core_left";

    /// <summary>The module root at the right edge, under the settings button.</summary>
    public const string RightWidgets = "core_right";

    [Template("app/CoreHUD")]
    private static Node Build()
    {
        var left = Kit.Column(20).Named("Left widgets").AsModuleRoot(LeftWidgets).At(Anchor.UpperLeft, 30, -230);
        var right = Kit.Column(20).Named("Right widgets").AsModuleRoot(RightWidgets).At(Anchor.UpperRight, -30, -230);
        return Kit.Hud(left, right).Add<CoreHUD>();
    }
}
