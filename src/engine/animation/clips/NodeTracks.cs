/*
 * Turns a node's position, rotation and scale into tracks on a clip. Each method builds a
 * ClipProperty for the node and hands it to Clip.Drive, which takes the span last set by During.
 * Properties are equal by target and name, so the fresh one made by each call still reaches the
 * same channel.
 */
namespace Gemlace.Engine;

/// <summary>Clip tracks for a node's pose. Moves and turns are offsets from where the node rests; scales and sizes are absolute.</summary>
public static class NodeTracks
{
    extension(Clip clip)
    {
        public Clip Move(Node node, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad) =>
            clip.MoveX(node, from.X, to.X, ease).MoveY(node, from.Y, to.Y, ease);

        // Adds two separate tracks, so a later ScaleX on the same node takes over X alone, from
        // the start of its own span.
        public Clip Scale(Node node, float from, float to, Ease ease = Ease.OutQuad) =>
            clip.ScaleX(node, from, to, ease).ScaleY(node, from, to, ease);

        public Clip Scale(Node node, Curve curve) => clip.ScaleX(node, curve).ScaleY(node, curve);

        public Clip MoveX(Node node, float from, float to, Ease ease = Ease.OutQuad) => clip.Drive(X(node), from, to, ease);

        public Clip MoveX(Node node, Curve curve) => clip.Drive(X(node), curve.Evaluate);

        public Clip MoveY(Node node, float from, float to, Ease ease = Ease.OutQuad) => clip.Drive(Y(node), from, to, ease);

        public Clip MoveY(Node node, Curve curve) => clip.Drive(Y(node), curve.Evaluate);

        public Clip Rotate(Node node, float from, float to, Ease ease = Ease.OutQuad) => clip.Drive(Angle(node), from, to, ease);

        public Clip Rotate(Node node, Curve curve) => clip.Drive(Angle(node), curve.Evaluate);

        public Clip ScaleX(Node node, float from, float to, Ease ease = Ease.OutQuad) => clip.Drive(XScale(node), from, to, ease);

        public Clip ScaleX(Node node, Curve curve) => clip.Drive(XScale(node), curve.Evaluate);

        public Clip ScaleY(Node node, float from, float to, Ease ease = Ease.OutQuad) => clip.Drive(YScale(node), from, to, ease);

        public Clip ScaleY(Node node, Curve curve) => clip.Drive(YScale(node), curve.Evaluate);
    }

    /// <summary>
    /// Clip.MovedNodes and Clip.OffsetOf find position tracks by these names. The setter replaces X
    /// alone, which leaves Y to its own track. At rest X 100, a track value of -20 writes 80.
    /// </summary>
    private static ClipProperty X(Node node) => new(node, Clip.XName,
        () => node.AnchoredPosition.X, value => node.AnchoredPosition = node.AnchoredPosition with { X = value }, IsOffset: true);

    private static ClipProperty Y(Node node) => new(node, Clip.YName,
        () => node.AnchoredPosition.Y, value => node.AnchoredPosition = node.AnchoredPosition with { Y = value }, IsOffset: true);

    /// <summary>
    /// Added to the resting rotation: a track from 0 to 90 on a node resting at 30 turns it from 30
    /// to 120.
    /// </summary>
    private static ClipProperty Angle(Node node) =>
        new(node, nameof(Angle), () => node.LocalRotation, value => node.LocalRotation = value, IsOffset: true);

    /// <summary>
    /// Not an offset: a value of 0.6 writes 0.6 whatever the rest scale, which is read only to put
    /// back on release.
    /// </summary>
    private static ClipProperty XScale(Node node) =>
        new(node, nameof(XScale), () => node.LocalScale.X, value => node.LocalScale = node.LocalScale with { X = value });

    private static ClipProperty YScale(Node node) =>
        new(node, nameof(YScale), () => node.LocalScale.Y, value => node.LocalScale = node.LocalScale with { Y = value });
}
