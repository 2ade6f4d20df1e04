using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>A shape that clips what is drawn, and what is hit, below its node.</summary>
public abstract class Mask : Component
{
    private protected Mask()
    {
    }

    /// <summary>The next mask up the tree that applies too. The draw order keeps it.</summary>
    internal Mask? Outer { get; set; }

    /// <summary>Counts the changes to the shape that its place and <see cref="VisibleWorldRect"/> don't show.</summary>
    internal int ShapeVersion
    {
        get;
        private protected set
        {
            field = value;
            Redraw.Request();
        }
    }

    /// <summary>A rectangle outside which nothing shows, if there is one.</summary>
    internal abstract Rect? VisibleWorldRect { get; }

    /// <summary>A rectangle inside which everything shows, if there is one.</summary>
    internal virtual Rect? SolidWorldRect => null;

    /// <summary>Whether this mask, taken alone, lets a world point show.</summary>
    public abstract bool Reveals(Vector2 world);

    internal void Clip(SKCanvas canvas, in Matrix3x2 worldToPicture)
    {
        var pose = Node.LocalToWorld * worldToPicture;
        var outerMatrix = canvas.TotalMatrix44;
        canvas.Concat(new SKMatrix(pose.M11, pose.M21, pose.M31, pose.M12, pose.M22, pose.M32, 0, 0, 1));
        ClipLocal(canvas);
        canvas.SetMatrix(outerMatrix);
    }

    /// <summary>
    /// Where this mask, taken alone, is a set of rectangles of whole pixels that could not clip the canvas as cheaply as a
    /// single one does: adds them to <paramref name="pieces"/>, and says whether they are a hole. The shapes below such a
    /// mask are cut to those pixels before they are drawn, and the canvas is not clipped to it.
    /// </summary>
    internal virtual bool TryCover(in Matrix3x2 worldToPixels, List<SKRectI> pieces, out bool isHole)
    {
        isHole = false;
        return false;
    }

    private protected abstract void ClipLocal(SKCanvas canvas);
}
