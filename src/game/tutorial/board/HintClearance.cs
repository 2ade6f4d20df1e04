namespace Game.Tutorials;

/// <summary>
/// Keeps a level tip's words off what the veil lights for them: where a short or wide window brings the two together,
/// as the extra shelves that stand beside the board, the words move up or down the window by the least that clears
/// them, and back when the window gives them room again.
/// </summary>
internal sealed class HintClearance : Component
{
    // Room kept between the words and what they keep clear of, and the window's edge, in the HUD's units.
    private const float Gap = 24;

    // What is lit changes seldom: it is gathered again every so many frames.
    private const int Refresh = 6;

    internal required Node _group;
    internal required Node _card;

    private float _shift;
    private int _placedAt = -Refresh;

    protected override void LateUpdate()
    {
        if (Time.FrameCount - _placedAt < Refresh || Node.Parent?.GetInParent<Canvas>()?.Root is not { } canvas)
            return;

        _placedAt = Time.FrameCount;
        var scale = Node.LossyScale;
        var gap = Gap * scale.Y;
        var rest = RestRect(scale);
        var screen = canvas.Node.WorldRect;
        var lit = Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
            .Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect)
            .Where(rect => rect is { Width: > 0, Height: > 0 }).Select(rect => rect.Expand(gap)).ToList();

        // Where it is, else just past a side of what it falls on, the nearest first, whole inside the window.
        var shifts = lit.SelectMany(rect => new[] { rect.Y - rest.YMax, rect.YMax - rest.Y }).Prepend(0f).OrderBy(Math.Abs);
        var best = 0f;
        foreach (var shift in shifts)
        {
            var moved = rest with { Y = rest.Y + shift };
            if (moved.Y >= screen.Y + gap && moved.YMax <= screen.YMax - gap && !lit.Any(moved.Overlaps))
            {
                best = shift;
                break;
            }
        }

        if (Mathf.Approximately(best, _shift))
            return;

        Node.Position += new Vector2(0, best - _shift);
        _shift = best;
    }

    // Where the card stands at rest, without its shift or the swell of its pop-in.
    private Rect RestRect(Vector2 scale)
    {
        var local = _card.Rect;
        var centre = Node.Position + (_group.LocalPosition + _card.LocalPosition) * scale - new Vector2(0, _shift);
        return new Rect(centre.X + local.X * scale.X, centre.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
    }
}
