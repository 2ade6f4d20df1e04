namespace Game.Tutorials;

/// <summary>The animated pointers, in canvas units. The point that they show is the origin of the rig.</summary>
internal static class HandRig
{
    public const string Start = "start";
    public const string Push = "push";
    public const string End = "end";
    public const string DragAndDrop = "drag_n_drop";
    public const string Zoom = "zoom";

    /// <summary>How wide the ring that a press sends out grows.</summary>
    public const float RingSize = 220;

    // The share of its full size at which the ring sets out: it grows from around what is pressed, never across it.
    private const float RingFrom = 0.8f;

    // The ring's clear middle, as a share of its width.
    private const float RingHole = 48f / 140;

    // Room left between the ring's inside and what it rings, as a share of what it rings.
    private const float RingRoom = 0.08f;

    private const string HaloName = "Halo";

    /// <summary>
    /// The glove's reach from the point it presses, in the rig's units, over the whole of its push: a finger just below
    /// the point, and the palm and cuff below it and to the right. It covers nothing above the point.
    /// </summary>
    public static readonly (Vector2 Low, Vector2 High)[] Glove = [(new(-22, -100), new(62, 0)), (new(-12, -295), new(245, -70))];

    // The glove's picture, hung from the fingertip and tilted, the finger pointing up and to the left.
    private static readonly Vector2 GloveSize = new(230, 276);
    private static readonly Vector2 GlovePivot = new(0.36f, 0.95f);
    private const float GloveTilt = 24;

    /// <summary>
    /// Whether a point, in the rig's units from the fingertip, lies on the glove's drawn finger or palm rather than on the
    /// clear corners of its picture: the finger runs up the picture's left side, over a palm and cuff in its lower two
    /// thirds.
    /// </summary>
    public static bool OnGlove(Vector2 point)
    {
        var local = point.Rotated(-GloveTilt) / GloveSize + GlovePivot;
        var (u, v) = (local.X, 1 - local.Y);
        return v is >= 0.04f and <= 0.35f && u is >= 0.26f and <= 0.46f || v is > 0.3f and <= 0.96f && u is >= 0.08f and <= 0.91f;
    }

    /// <summary>The middle of the glove's picture, from the point its fingertip presses.</summary>
    public static Vector2 GloveMiddle => ((new Vector2(0.5f) - GlovePivot) * GloveSize).Rotated(GloveTilt);

    /// <summary>
    /// The box that the glove's picture takes over the whole of its push, its clear corners too, from the point it
    /// presses: it shows whole where this box lies inside the window.
    /// </summary>
    public static readonly (Vector2 Low, Vector2 High) Bounds = (new(-82, -326), new(276, 73));

    /// <summary>
    /// The same box for a hand whose fingertip rests there between presses rather than a whole lift away: the glove
    /// reaches farthest right and down at rest.
    /// </summary>
    public static (Vector2 Low, Vector2 High) BoundsResting(Vector2 rest) =>
        (Bounds.Low with { Y = Bounds.Low.Y - Away.Y + rest.Y }, Bounds.High with { X = Bounds.High.X - Away.X + rest.X });

    /// <summary>How far <see cref="DragAndDrop"/> carries the hand.</summary>
    private const float DragReach = 240;

    /// <summary>How far the fingertip lifts off the point between presses, along the finger.</summary>
    private static readonly Vector2 Away = new(34, -52);

    /// <summary>
    /// The share of the lift that a hand on a small target makes: a cell or a trick's button is only a few times as wide
    /// as the whole lift, and a fingertip that rose off it between presses read as pointing at what lies beside it.
    /// </summary>
    public const float ShortLift = 0.35f;

    /// <summary>Where the fingertip rests between presses, from the point it presses, for a lift of that share.</summary>
    public static Vector2 Rest(float lift) => Away * lift;

    /// <param name="lift">The share of the whole lift that the fingertip makes between presses.</param>
    public static Skeleton Hand(float lift = 1)
    {
        var ring = Kit.Icon("tutorial/art/ring", RingSize).Node.Scaled(0);
        var frame = Kit.Shape(Color.White.WithAlpha(0), RingSize, RingSize, RingSize);
        (frame.Outline, frame.OutlineWidth, frame.RaycastTarget) = (Color.White, FrameWidth, false);
        frame.Node.Named(FrameName).Scaled(0).SetActive(false);
        var halo = new Node(HaloName, ring, frame.Node);
        var glove = Kit.Picture("tutorial/art/hand", GloveSize.X, GloveSize.Y).Node.Pivoted(GlovePivot.X, GlovePivot.Y).Rotated(GloveTilt);
        var wrist = new Node("Wrist", glove);
        var away = Rest(lift);

        return new Node("Rig", halo, wrist).Add<Skeleton>()
            .Animation(Start, new Clip(0.3f).Move(wrist, Away * 4, away, Ease.OutCubic).Alpha(wrist, 0, 1))
            .Animation(Push, Pressing(wrist, ring, frame.Node, away))
            .Animation(End, new Clip(0.2f).Move(wrist, away, Away * 4, Ease.InCubic).Alpha(wrist, 1, 0))
            .Animation(DragAndDrop, Carry(wrist, glove, DragReach));
    }

    private static Clip Pressing(Node wrist, Node ring, Node frame, Vector2 away) => new Clip(1.1f)
        .MoveX(wrist, [away.X, 0, 0, away.X, away.X])
        .MoveY(wrist, [away.Y, 0, 0, away.Y, away.Y])
        .Scale(wrist, [1, 0.88f, 0.9f, 1, 1])
        .During(0.25f, 0.9f).Scale(ring, RingFrom, 1, Ease.OutCubic).Alpha(ring, [0, 1, 0.9f, 0])
        .Scale(frame, RingFrom, 1, Ease.OutCubic).Alpha(frame, [0, 1, 0.9f, 0])
        .Looping();

    // A control much wider than it is tall, as a tab, is rung by a rounded frame that follows its shape: a round ring
    // wide enough to leave it whole ran across its neighbours, and one sent from the fingertip on its edge rang the gap
    // between two tabs.
    private const float WideShare = 2.5f;
    private const string FrameName = "Frame";
    private const float FrameWidth = 14;

    /// <summary>Whether a control is rung by a frame of its shape rather than by a round ring.</summary>
    public static bool IsWide(Rect? pressed) => pressed is { Width: > 0, Height: > 0 } subject && subject.Width > WideShare * subject.Height;

    // The frame's inside as it sets out, and its outside at its largest, in world space.
    private static (Rect From, Rect To) FrameAround(Rect subject)
    {
        var from = Rect.FromCenter(subject.Center, subject.Size + new Vector2(subject.Height * RingRoom * 2));
        return (from, Rect.FromCenter(subject.Center, from.Size / RingFrom));
    }

    /// <summary>
    /// Has the ring that each press sends out go round what is pressed, in world space, rather than from the fingertip:
    /// from its middle, setting out wide enough to leave it whole inside, so that the ring never runs across the words
    /// or the diamond the hand points at. Without it, from the fingertip.
    /// </summary>
    /// <param name="point">The point the fingertip presses, in world space, where the rig stands.</param>
    /// <param name="window">What the ring's picture stays inside, at its largest, drawn smaller where it must.</param>
    public static void RingAround(Skeleton rig, Vector2 point, Rect? pressed, Rect window)
    {
        if (rig.Node.Find(HaloName) is not { } halo)
            return;
        var frame = halo.Find(FrameName);
        var ring = halo.Children.FirstOrDefault();
        if (IsWide(pressed) && frame is not null && Vector2.Abs(rig.Node.LossyScale) is { X: > 1e-6f, Y: > 1e-6f } unit)
        {
            ring?.SetActive(false);
            frame.SetActive(true);
            var (from, _) = FrameAround(pressed!.Value);
            halo.LocalPosition = (from.Center - point) / rig.Node.LossyScale;
            halo.LocalScale = Vector2.One;
            frame.Sized(from.Width / RingFrom / unit.X, from.Height / RingFrom / unit.Y);
            return;
        }

        frame?.SetActive(false);
        ring?.SetActive(true);
        if (Ring(rig, point, pressed, window) is not var (centre, size, _))
            return;

        var scale = Vector2.Abs(rig.Node.LossyScale);
        halo.LocalPosition = (centre - point) / rig.Node.LossyScale;
        halo.LocalScale = new Vector2(size, size * scale.X / scale.Y);
    }

    /// <summary>
    /// Whether the ring that <see cref="RingAround"/> sends out runs across <paramref name="other"/>, in world space, at
    /// some moment of its growth: neither wholly inside its clear middle nor wholly outside it.
    /// </summary>
    public static bool RingCrosses(Skeleton rig, Vector2 point, Rect? pressed, Rect window, Rect other)
    {
        if (IsWide(pressed))
        {
            var (from, to) = FrameAround(pressed!.Value);
            return !(from.Contains(other.Min) && from.Contains(other.Max)) && to.Overlaps(other);
        }

        if (Ring(rig, point, pressed, window) is not var (centre, _, width))
            return false;

        Vector2[] corners = [other.Min, other.Max, new(other.X, other.YMax), new(other.XMax, other.Y)];
        var farthest = corners.Max(corner => Vector2.Distance(corner, centre));
        var nearest = Vector2.Distance(Vector2.Clamp(centre, other.Min, other.Max), centre);
        return farthest >= width * RingFrom * RingHole && nearest <= width * RingBand;
    }

    // The radius of the ring's outer edge, as a share of its width, as that of its clear middle is.
    private const float RingBand = 68f / 140;

    // Where the ring stands, its scale, and its width in world space at its largest.
    private static (Vector2 Centre, float Size, float Width)? Ring(Skeleton rig, Vector2 point, Rect? pressed, Rect window)
    {
        var scale = Vector2.Abs(rig.Node.LossyScale);
        if (scale.X < 1e-6f || scale.Y < 1e-6f)
            return null;

        // The ring's inside as it sets out passes outside the corners of what it rings.
        var (centre, size) = pressed is { Width: > 0, Height: > 0 } subject
            ? (subject.Center, subject.Size.Length() / 2 * (1 + RingRoom) / (RingHole * RingSize * RingFrom * scale.X))
            : (point, 1f);
        var room = new[] { centre.X - window.X, window.XMax - centre.X, centre.Y - window.Y, window.YMax - centre.Y }.Min();
        size = Math.Max(0, Math.Min(size, room / (RingSize / 2 * scale.X)));
        return (centre, size, size * RingSize * scale.X);
    }

    /// <summary>
    /// Has <see cref="Push"/> lift the fingertip by that share of the whole lift instead: less where the target is so
    /// small that the fingertip would rise off its middle.
    /// </summary>
    public static void LiftAsFarAs(Skeleton rig, float lift)
    {
        if (rig.Node.Find("Wrist") is { } wrist && rig.Node.Find(HaloName) is { } halo && halo.Children.FirstOrDefault() is { } ring
            && halo.Find(FrameName) is { } frame)
            rig.Animation(Push, Pressing(wrist, ring, frame, Rest(lift)));
    }

    /// <summary>
    /// Has <see cref="DragAndDrop"/> carry the hand as far as given instead, in canvas units, up the screen or down it
    /// for a negative reach: a short way where what it carries would otherwise leave what it is carried over.
    /// </summary>
    public static void CarryAsFarAs(Skeleton rig, float reach)
    {
        if (rig.Node.Find("Wrist") is { } wrist && wrist.Children.FirstOrDefault() is { } glove)
            rig.Animation(DragAndDrop, Carry(wrist, glove, Math.Clamp(reach, -DragReach, DragReach)));
    }

    /// <summary>The farthest that <see cref="DragAndDrop"/> carries the hand.</summary>
    public static float LongestCarry => DragReach;

    private static Clip Carry(Node wrist, Node glove, float reach) => new Clip(2.4f)
        .MoveY(wrist, Curve.Smooth((0, 0), (0.2f, 0), (0.65f, reach), (0.8f, reach), (1, 0)))
        .Scale(glove, Curve.Smooth((0, 1), (0.15f, 0.88f), (0.68f, 0.88f), (0.78f, 1), (1, 1)))
        .Looping();

    /// <summary>A mouse whose wheel turns, between arrows that point both ways.</summary>
    public static Skeleton Mouse()
    {
        var wheel = Kit.Shape(Tone.Pink.Bottom, 40, 74, 20).At(0, 76);
        var up = Kit.Picture("tutorial/art/arrow", 110, 132).At(0, 270).Node;
        var down = Kit.Picture("tutorial/art/arrow", 110, 132).At(0, -270).Node.Rotated(180);
        var mouse = Kit.Picture("tutorial/art/mouse", 260, 360).With(wheel);

        return new Node("Rig", Kit.Glow(900, Palette.Night.WithAlpha(0.8f)), mouse, up, down).Add<Skeleton>()
            .Animation(Zoom, new Clip(1.6f)
                .MoveY(wheel, [0, 16, 0, -16, 0])
                .MoveY(up, [0, 40, 0, 0, 0])
                .MoveY(down, [0, 0, 0, -40, 0])
                .Looping());
    }
}
