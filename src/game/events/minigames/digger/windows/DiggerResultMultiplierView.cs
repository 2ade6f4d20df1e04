/*
 * Puts a badge with the reached multiplier on a dig's reward screen. Injections decides whether
 * there is one, Build makes its node, and OnInitialize writes the number and reserves headroom on
 * the screen, which OnDisable gives back.
 */
namespace Game.MiniGames.Digger;

/// <summary>
/// The multiplier that the bonuses of a finished stage reached, over its reward screen's lines, which it makes room
/// for. A stage finished without a bonus step shows none.
/// </summary>
internal sealed class DiggerResultMultiplierView : UIModule<DiggerResultMultiplierInjection>
{
    public const string Address = "digger/DiggerResultMultiplier";

    private const float Room = 300;

    internal required StateViewContainer _multiplier;
    internal required Label _label;

    private RewardScreen? _screen;

    /// <summary>
    /// A multiplier of 1 gives an empty list, so no badge is made and no headroom is taken; 2 gives
    /// one injection.
    /// </summary>
    public static IEnumerable<UIModuleInjection> Injections(int multiplier) =>
        multiplier > 1 ? [new DiggerResultMultiplierInjection(multiplier)] : [];

    protected override Task OnInitialize(CancellationToken token)
    {
        // The text doubles as the state name, 3 giving "x3", so it must match a state declared in
        // Build.
        var state = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", Injection.Multiplier);
        _multiplier.State = state;
        _label.Text = state;
        _screen = Node.GetInParent<RewardScreen>();
        _screen?.ReserveHeadroom(Room);
        return Task.CompletedTask;
    }

    protected override void OnDisable()
    {
        // The screen may be missing or destroyed by now, hence the check.
        if (_screen.IsAlive())
            _screen.ReserveHeadroom(0);
    }

    [Template(Address)]
    private static Node Build()
    {
        var label = Kit.Text(default, 150, Ink.White);
        label.Node.Sized(300, 180);
        var badge = Kit.Group(Kit.Glow(520, Palette.Sunlight.WithAlpha(0.8f)), Kit.Icon(DiggerArt.Multiplier, 260), label.Node)
            .Sized(300).At(Anchor.UpperCenter, 0, -10);
        badge.Playing(node => Motion.Breathe(node, 1.08f));
        var root = Kit.Group(badge).Stretch().Named("Digger multiplier");
        root.Add(new DiggerResultMultiplierView { _assetKey = Address, _label = label, _multiplier = root.WithStates("x2", "x3", "x4", "x5") });
        return root;
    }
}
