using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Draws the scene: onto the window's canvas, or off screen into a texture.</summary>
public static class FrameRenderer
{
    private static readonly RunLocal<BatchQueue> Queue = new(() => new BatchQueue());
    private static readonly RunLocal<Painter> SharedPainter = new(() => new Painter(Queue.Value));

    /// <summary>How many batches the last picture took.</summary>
    public static int DrawCalls => Queue.Value.DrawCalls;

    /// <summary>Fills <see cref="Screen.Size"/> pixels from the canvas's origin, under its current matrix and clip.</summary>
    public static void Draw(SKCanvas canvas)
    {
        Canvas.FitAll();
        var items = DrawOrder.Items;
        var cameras = Camera.All;
        var outside = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        Queue.Value.DrawCalls = 0;
        if (cameras is not [{ Background.A: >= 1 }, ..])
            canvas.Clear(SKColors.Black);

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Background is { A: > 0 } background)
                canvas.DrawColor(new SKColor(background.ToArgb()), SKBlendMode.SrcOver);
            DrawView(canvas, TakeItemsOf(cameras[i], ref items), cameras[i].WorldRect, Screen.Size);
        }

        DrawView(canvas, items, new Rect(Vector2.Zero, Screen.Size), Screen.Size);
        canvas.RestoreToCount(outside);
        Atlas.Trim();
    }

    /// <summary>The whole screen, drawn by the processor.</summary>
    public static Texture Capture() => Texture.FromDrawing(Screen.Width, Screen.Height, Draw);

    /// <summary>
    /// A node of the scene and what is active below it, whatever the cameras see, on a transparent ground. The picture
    /// shows a rectangle of the world: by default the node's own.
    /// </summary>
    public static Texture Capture(Node root, Vector2Int size, Rect? worldArea = null) =>
        Texture.FromDrawing(size.X, size.Y, canvas =>
        {
            Queue.Value.DrawCalls = 0;
            DrawView(canvas, DrawOrder.ItemsUnder(root), worldArea ?? root.WorldRect, size);
            Atlas.Trim();
        });

    public static void SavePng(string path) => Capture().SavePng(path);

    private static ReadOnlySpan<DrawItem> TakeItemsOf(Camera camera, ref ReadOnlySpan<DrawItem> items)
    {
        var count = 0;
        while (count < items.Length && items[count].Camera == camera)
            count++;

        var taken = items[..count];
        items = items[count..];
        return taken;
    }

    private static void DrawView(SKCanvas canvas, ReadOnlySpan<DrawItem> items, Rect view, Vector2 pixels)
    {
        var scale = pixels / view.Size;
        var worldToPicture = new Matrix3x2(scale.X, 0, 0, -scale.Y, -view.X * scale.X, view.YMax * scale.Y);
        var painter = SharedPainter.Value;
        painter.BeginView(worldToPicture, pixels, isAccelerated: canvas.Context is not null);
        foreach (ref readonly var item in items)
        {
            var opacity = item.Opacity;
            if (opacity <= 0)
                continue;

            painter.BeginDrawable(item.Drawable.Node, item.Mask, opacity);
            item.Drawable.Draw(painter);
        }

        Queue.Value.Flush(canvas, worldToPicture);
    }
}
