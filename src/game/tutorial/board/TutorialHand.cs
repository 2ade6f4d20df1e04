namespace Game.Tutorials;

/// <summary>
/// The pointer of board tutorials. It is measured in canvas units, so it keeps its size however the board is zoomed.
/// </summary>
internal sealed class TutorialHand : Component
{
    internal required Skeleton _skeleton;

    // How far the glove reaches to the right of the point it presses, and below it or above it, in canvas units.
    // Nearer the screen's edge than that, as at a column of tricks in a wide window or at the shelf on offer at the
    // foot of a short one, it presses from the other side instead, so that it shows whole.
    private const float Reach = 300;

    private Canvas _screen = null!;
    private Func<Vector2>? _target;

    // Across which side the glove presses an offset point, once it has been decided by where the unmirrored point lies.
    private int? _across;

    /// <summary>A negative height makes it point from above.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public string? Animation => _skeleton.Current()?.Name;

    public static TutorialHand Create(Template<TutorialHand> template, Container scene)
    {
        var screen = scene.Resolve<UIManager>().Pool!.GetCanvas(UILayer.Overlay)!;
        var hand = template.Instantiate(screen);
        hand._screen = screen.Require<Canvas>();
        return hand;
    }

    /// <summary>Stays on a point of the board.</summary>
    public void Animate(Vector2 world, string animation) => Play(() => world, animation);

    /// <summary>
    /// Stays on a part of the interface, at an offset in canvas units. Where the glove must press from the other side,
    /// the offset across is mirrored with it, so that the glove still leaves in sight what it left in sight.
    /// </summary>
    public void Animate(Node anchor, Vector2 offset, string animation) =>
        Play(() => anchor.IsAlive() ? At(anchor.WorldRect.Center, offset) : Node.Position, animation);

    /// <summary>Becomes a child of something on the board, and goes with it.</summary>
    public void Attach(Node anchor, Vector2 localPosition, string animation)
    {
        Node.Require<Canvas>().IsWorldSpace = true;
        Node.SetParent(anchor);
        Play(() => anchor.TransformPoint(localPosition), animation);
    }

    protected override void LateUpdate()
    {
        if (_target is null)
            return;

        // The canvas follows the camera only after this, and would carry the hand off its target for a frame.
        _screen.Fit();
        var target = _target();
        Node.LocalScale = Scale * Turn(target) * _screen.Node.LossyScale / Node.Parent!.LossyScale;
        Node.Position = target;
    }

    // The glove hangs below the point, or above it for a negative height, and to its right, or to its left for a
    // negative width.
    private Vector2 Turn(Vector2 target)
    {
        if (Node.Parent != _screen.Node)
            return Vector2.One;

        var (screen, reach) = (_screen.Node.WorldRect, _screen.Node.TransformVector(new Vector2(Reach)));
        var x = _across ?? (Scale.X > 0 ? (screen.XMax - target.X < reach.X ? -1 : 1) : (target.X - screen.X < reach.X ? -1 : 1));
        var y = Scale.Y > 0 ? (target.Y - screen.Y < reach.Y ? -1 : 1) : (screen.YMax - target.Y < reach.Y ? -1 : 1);
        return new Vector2(x, y);
    }

    // The point at the offset from the centre, mirrored across when the glove would run out of the window there.
    private Vector2 At(Vector2 centre, Vector2 offset)
    {
        var point = centre + _screen.Node.TransformVector(offset);
        _across = null;
        _across = (int)Turn(point).X;
        return _across < 0 ? centre + _screen.Node.TransformVector(offset with { X = -offset.X }) : point;
    }

    private void Play(Func<Vector2> target, string animation)
    {
        (_target, _across) = (target, null);
        Node.SetActive(true);
        LateUpdate();
        _skeleton.Play(animation, loop: true);
    }
}
