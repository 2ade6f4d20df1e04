using Game.CoreKernel.Gemlace.View;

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
        var coins = Kit.Counter(CommonItems.Coin).At(Anchor.UpperLeft, 30, -64);
        var energy = Kit.RechargeCounter(CommonItems.Energy).At(Anchor.UpperLeft, 540, -64);
        var root = Kit.Hud(BoardHudArea.Build(), left, right, coins, energy);

        // The energy counter shares its place with the level's title, so it shows only over windows that ask for it.
        root.Add(new WidgetController
        {
            Settings =
            [
                new ItemWidgetSettings(CommonItems.Coin, WidgetState.BackgroundFull),
                new ItemWidgetSettings(CommonItems.Energy, WidgetState.Hidden),
            ],
        });

        var hud = root.Add<CoreHUD>();
        coins.OnClick(hud.ShowBank);
        energy.OnClick(hud.RestoreEnergy);
        return hud;
    }
}
