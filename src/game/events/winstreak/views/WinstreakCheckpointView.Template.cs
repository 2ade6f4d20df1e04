/*
 * Builds the node tree of one ladder stop and hands its parts to the view that drives them. Number
 * and tick share one spot, since Initialize and Reach show just one of the two.
 */
namespace Game.Winstreak;

internal sealed partial class WinstreakCheckpointView
{
    public const string Address = "winstreak/Checkpoint";
    public const float Height = 300;

    private const float BoxSize = 200;

    [Template(Address)]
    private static Node Build()
    {
        var platform = Kit.Picture("winstreak/art/checkpoint", 760, 160).Node.At(Anchor.LowerCenter, 0, 10);
        var number = Kit.Badge(Tone.Pink, 120);
        var tick = Kit.Icon("winstreak/art/tick", 130).Node.At(Anchor.MiddleLeft, 230, -10);
        number.Node.At(Anchor.MiddleLeft, 230, -10);
        var glow = Kit.Glow(420).Named("Glow");
        var box = Kit.Icon((Sprite?)null, BoxSize).Named("Reward");
        // Glow and box both sit inside the button, so hiding this one node takes away the reward,
        // its glow and the click together.
        var boxButton = Kit.Pressable("Checkpoint reward", Kit.Group(glow.Node, box.Node).Sized(BoxSize)).Node.At(Anchor.MiddleRight, -200, 30);
        var best = Kit.Group().Sized(10).At(Anchor.MiddleLeft, 90, 0).Named("Best result");
        var root = Kit.Group(platform, boxButton, number.Node, tick, best).Sized(1200, Height).Preferred(height: Height).Named("Checkpoint");
        var animator = root.Add<Animator>()
            .Default("Idle", new Clip(0.01f).Alpha(glow, 1, 1))
            .On(ACTIVE, new Clip(0.6f).Scale(tick, [0, 1.5f, 0.9f, 1]).Scale(platform, [1, 1.08f, 1]).Alpha(glow, 1, 0));
        // The box's home is half its size up, 100; Initialize lowers it by pivot times height, so
        // a centred pivot on a 200-high box gives 100 - 100 = 0.
        var view = root.Add(new WinstreakCheckpointView
        {
            _milestone = number.Target,
            _tick = tick,
            _box = box,
            _boxHome = new Vector2(0, BoxSize / 2),
            _tooltip = new AssetReference(WinstreakTooltipContent.Address),
            _tooltipAnchor = boxButton,
            _bestScoreContainer = best,
            _animator = animator,
        });
        boxButton.Get<Button>()!.Clicked += view.OnRewardClick;
        return root;
    }
}
