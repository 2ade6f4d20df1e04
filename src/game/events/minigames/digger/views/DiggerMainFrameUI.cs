/*
 * Draws a frame and its gem in a rectangle given by the showcase, with the gem hidden while it is
 * locked. Initialize sets the size, the turn and the starting state, and UnlockAnimation later
 * reveals the gem in place.
 */
namespace Game.MiniGames.Digger;

/// <summary>A gem's slot in the showcase: empty until the gem flies in, then showing it.</summary>
internal sealed class DiggerMainFrameUI : Component
{
    public const string Address = "digger/DiggerFrame";

    internal required Image _frameImage;
    internal required Image _gemImage;
    internal required Node _root;
    internal required Node _installFx;
    internal required Node _flyRoot;

    /// <summary>Where the found gem lands.</summary>
    public Node FlyRoot => _flyRoot;

    public void Initialize(Sprite? frame, Sprite? gem, float width, float height, float angle, bool unlocked)
    {
        Node.Sized(width, height);
        var upright = angle % 180 == 0;
        // The inner sides swap on a quarter turn: 270 % 180 is 90, so a 200x100 slot gets a
        // 100x200 inner node that covers it once turned.
        _root.Sized(upright ? width : height, upright ? height : width);
        _root.LocalRotation = angle;
        _frameImage.Sprite = frame;
        _gemImage.Sprite = gem;
        // The sprite is set even for a locked gem, so UnlockAnimation only has to enable the
        // image.
        _gemImage.Enabled = unlocked;
        _installFx.SetActive(false);
    }

    /// <summary>
    /// The task is already complete when returned, so awaiting it does not wait for the punch or
    /// the glow to end.
    /// </summary>
    public Task UnlockAnimation()
    {
        _gemImage.Enabled = true;
        _installFx.SetActive(true);
        _root.PunchScale(0.12f, 0.35f);
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var frame = Kit.Picture((Sprite?)null, 100, 100);
        frame.Node.Stretch();
        var gem = Kit.Picture((Sprite?)null, 100, 100);
        gem.Node.Stretch(10);
        var fx = Kit.Glow(320, Palette.Sunlight.WithAlpha(0.7f)).Node.Named("Install").Playing(node => new Clip(0.6f).Scale(node, [0.4f, 1.3f, 0]));
        var inner = new Node("Inner", frame.Node, gem.Node).At(Anchor.MiddleCenter);
        var fly = new Node("Fly root").At(Anchor.MiddleCenter);
        // The glow and the landing node are siblings of the inner node, so they are neither turned
        // nor punched with it.
        var root = new Node("Frame", inner, fx, fly).At(Anchor.UpperLeft);
        root.Pivot = new Vector2(0, 1);
        return root.Add(new DiggerMainFrameUI { _frameImage = frame, _gemImage = gem, _root = inner, _installFx = fx, _flyRoot = fly });
    }
}
