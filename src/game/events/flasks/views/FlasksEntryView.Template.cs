namespace Game.Flasks;

internal sealed partial class FlasksEntryView
{
    public const string Address = "flasks/Entry";

    public const float Size = 190;

    private const float Trace = 0.35f;

    [Template(Address)]
    private static Node Build()
    {
        var view = Compose(Size, out var look);
        var button = Kit.Pressable("Flask", look);
        button.Clicked += view.Select;
        var root = Kit.Group(button.Node).Sized(Size, Size * 1.25f);
        view._layoutElement = root.Add<LayoutElement>();
        return root.Add(view).Node;
    }

    /// <summary>A flask, its poses and its developer label; the caller gives it a place to live.</summary>
    internal static FlasksEntryView Compose(float size, out Node look)
    {
        var icon = FlasksIconView.ComposeFlask(size);
        var pose = Kit.Group(icon.Node).Sized(size, size * 1.25f);
        var cheat = Kit.Caption(size: 48).Sized(size, 60).At(Anchor.LowerCenter, 0, 0);
        cheat.Node.SetActive(false);
        look = Kit.Group(pose, cheat.Node).Sized(size, size * 1.25f);
        Animate(pose);
        return new FlasksEntryView
        {
            _iconView = icon,
            _tooltipAnchor = pose,
            _animator = pose.Add<AnimatorWaiter>(),
            _cheatText = cheat,
            // The row keeps a picked flask's place empty, so that the others stay where the player's next tap goes.
            _dynamicLayoutCentering = false,
        };
    }

    // Triggers in lower case, the states they settle in capitalised: the waits look for those.
    private static void Animate(Node pose)
    {
        pose.Add<Animator>()
            .Default("Idle", new Clip(0.01f).Scale(pose, [1, 1]).Alpha(pose, 1, 1))
            .On(IDLE, "Idle")
            .On(HIDDEN, "Hidden", new Clip(0.01f).Scale(pose, [0, 0]))
            // A wrong flask has gone back to the row: where it stood, only a trace of its colour is left.
            .On(BLOT, "Blot", new Clip(0.01f).Scale(pose, [1, 1]).Alpha(pose, Trace, Trace))
            .On(SHOW, "Showing", new Clip(0.25f).Scale(pose, [0, 1.12f, 1]).Alpha(pose, 0, 1), then: "Idle")
            .On(HIDE, "Hiding", new Clip(0.2f).Scale(pose, [1, 0]), then: "Hidden")
            .On(CORRECT, "Right", new Clip(0.3f).Scale(pose, [1, 1.25f, 1]).Alpha(pose, 1, 1), then: "Idle")
            .On(INCORRECT, "Wrong", new Clip(0.3f).MoveX(pose, [0, -16, 14, -8, 0]).Alpha(pose, 1, Trace), then: "Blot")
            // A flask of a won shelf leaps as its paint flies off, and lands back in its place: the shelf shows what won.
            .On(FINAL, "Final", new Clip(0.45f).MoveY(pose, [0, 70, 0]).Scale(pose, [1, 1.2f, 1]).Alpha(pose, 1, 1), then: "FinalHide")
            .State("FinalHide", new Clip(0.01f).Scale(pose, [1, 1]).Move(pose, Vector2.Zero, Vector2.Zero).Alpha(pose, 1, 1));
    }
}
