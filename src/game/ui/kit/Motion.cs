namespace Core.UI;

/// <summary>The stock animation clips.</summary>
internal static class Motion
{
    public static Clip PopIn(Node node, float seconds = 0.32f) =>
        new Clip(seconds).Scale(node, 0.6f, 1, Ease.OutBack).During(0, seconds * 0.4f).Value(Opacity(node), 0, 1, rest: 1);

    public static Clip PopOut(Node node, float seconds = 0.16f) =>
        new Clip(seconds).Scale(node, 1, 0.8f, Ease.InQuad).Value(Opacity(node), 1, 0, Ease.InQuad, rest: 1);

    public static Clip FadeIn(Node node, float seconds = 0.2f) => new Clip(seconds).Value(Opacity(node), 0, 1, rest: 1);

    public static Clip FadeOut(Node node, float seconds = 0.2f) => new Clip(seconds).Value(Opacity(node), 1, 0, rest: 1);

    /// <summary>Comes to rest from an offset.</summary>
    public static Clip SlideIn(Node node, Vector2 from, float seconds = 0.3f) =>
        FadeIn(node, seconds).Move(node, from, Vector2.Zero, Ease.OutCubic);

    public static Clip SlideOut(Node node, Vector2 to, float seconds = 0.2f) =>
        FadeOut(node, seconds).Move(node, Vector2.Zero, to, Ease.InCubic);

    /// <summary>A quick swell, for something that has just changed.</summary>
    public static Clip Bump(Node node, float size = 1.2f) => new Clip(0.25f).Scale(node, [1, size, 1]);

    /// <summary>A shake of the head.</summary>
    public static Clip Refuse(Node node) => new Clip(0.35f).MoveX(node, [0, -18, 16, -10, 6, 0]);

    public static Clip Breathe(Node node, float size = 1.05f) => new Clip(1.4f).Scale(node, [1, size, 1]).Looping();

    public static Clip Bob(Node node, float height = 14) => new Clip(2.4f).MoveY(node, [0, height, 0]).Looping();

    /// <summary>A jiggle now and then, for something that waits to be opened.</summary>
    public static Clip Wiggle(Node node) => new Clip(2.2f).During(0, 0.6f).Rotate(node, [0, 9, -9, 6, -4, 0]).Looping();

    public static Clip Spin(Node node, float seconds = 1.1f) => new Clip(seconds).Rotate(node, 0, -360, Ease.Linear).Looping();

    /// <summary>Plays a clip whenever the node is active: <c>gift.Node.Playing(Motion.Wiggle)</c>.</summary>
    public static Node Playing(this Node node, Func<Node, Clip> clip) => node.Add<Animator>().Default("Idle", clip(node));

    private static Action<float> Opacity(Node node)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        return alpha => group.Alpha = alpha;
    }
}
