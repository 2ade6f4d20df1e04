using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Draws the scene: onto the window's canvas, or off screen into a texture.</summary>
public static class FrameRenderer
{
    private static readonly RunLocal<BatchQueue> Queue = new(() => new BatchQueue());
    private static readonly RunLocal<LayerCache> Layers = new(() => new LayerCache());
    private static readonly RunLocal<Painter> SharedPainter = new(() => new Painter(Queue.Value));
    private static readonly RunLocal<KeptPictures> Kept = new(() => new KeptPictures());
    private static readonly RunLocal<StrongBox<FrameTimes>> Times = new(() => new StrongBox<FrameTimes>());
    private static readonly RunLocal<Tracking> Tracked = new(() => new Tracking());
    private static readonly RunLocal<BatchQueue> PreparingQueue = new(() => new BatchQueue { NotesTurns = false });
    private static readonly RunLocal<Painter> Preparing = new(() => new Painter(PreparingQueue.Value));

    /// <summary>How many batches the last picture took.</summary>
    public static int DrawCalls => Queue.Value.DrawCalls;

    /// <summary>Where the last picture's time went.</summary>
    public static FrameTimes LastTimes => Times.Value.Value;

    /// <summary>Counts a raster drawn into the atlas towards the picture being drawn, if any.</summary>
    internal static void NoteNewArt() => Times.Value.Value.NewArt++;

    /// <summary>
    /// Draws what changed on screen since the last call, onto a canvas at the screen's size that still holds the picture
    /// it drew then when <paramref name="keepsPicture"/> says so, and else the whole picture once anything changed.
    /// Answers where the canvas changed, in its pixels: nothing when the screen would look just as it did.
    /// </summary>
    public static IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, bool keepsPicture)
    {
        var tracking = Tracked.Value;
        var record = tracking.Screen;
        record.Begin(Screen.Size);
        var whole = record.IsWhole;

        // A screen that changed nearly everywhere in its last frame, such as a board in play under drifting motes, most
        // likely does so again: it is drawn straight onto the canvas, which a picture recorded first and then laid down
        // whole would only do again. Should it have changed less, it is still all there, and the next frame is recorded.
        // A screen at rest, whose frames come far apart, changes whole only now and then: each of its frames is recorded.
        var straight = keepsPicture && (whole || (tracking.ChangedWhole && !Redraw.IsAtRest));
        var screen = SKRectI.Create(Screen.Width, Screen.Height);
        var target = straight ? canvas : tracking.Recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height));
        (tracking.Record, tracking.Context) = (record, canvas.Context);
        try
        {
            Draw(target);
        }
        finally
        {
            (tracking.Record, tracking.Context) = (null, null);
        }

        using var picture = straight ? null : tracking.Recorder.EndRecording();
        var changed = record.End();
        // A first picture, or one after the screen was forgotten, says nothing of how the screen changes.
        tracking.ChangedWhole = !whole && changed is [var only] && only == screen;
        if (changed.Count == 0)
            return changed;

        if (straight)
            return tracking.WholeScreen(screen);

        if (whole || !keepsPicture)
        {
            canvas.DrawPicture(picture);
            return tracking.WholeScreen(screen);
        }

        foreach (var rectangle in changed)
        {
            var saved = canvas.Save();
            canvas.ClipRect(rectangle, antialias: false);
            canvas.DrawPicture(picture);
            canvas.RestoreToCount(saved);
        }

        return changed;
    }

    /// <summary>The next <see cref="DrawChanges"/> draws the whole screen: what the window showed may be gone.</summary>
    public static void ForgetShown() => Tracked.Value.Screen.Forget();

    /// <summary>
    /// The graphics context that the canvas draws for: its own, or, while the screen's picture is being recorded to be
    /// laid down afterwards, the window's.
    /// </summary>
    internal static GRRecordingContext? ContextOf(SKCanvas canvas) => canvas.Context ?? Tracked.Value.Context;

    /// <summary>Fills <see cref="Screen.Size"/> pixels from the canvas's origin, under its current matrix and clip.</summary>
    public static void Draw(SKCanvas canvas)
    {
        using var drawing = Redraw.Drawing();
        ref var times = ref Times.Value.Value;
        times = default;
        var started = Stopwatch.GetTimestamp();
        Kept.Value.Frame++;
        Canvas.FitAll();
        var items = DrawOrder.Items;
        times.Order = Stopwatch.GetElapsedTime(started);
        var cameras = Camera.All;
        var outside = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        Queue.Value.DrawCalls = 0;

        // Whatever lies wholly behind an opaque cover of the screen would only be painted over.
        var cover = LastCover(items);
        var firstCamera = 0;
        if (cover >= 0)
        {
            items = items[cover..];
            firstCamera = items[0].Camera is { } covering ? IndexOf(cameras, covering) : cameras.Count;
        }
        else if (cameras is not [{ Background.A: >= 1 }, ..])
        {
            canvas.Clear(SKColors.Black);
            Tracked.Value.Record?.NoteGround(null, Color.Black, cleared: true);
        }

        // Counted from the start of each camera's items as they are taken.
        var next = LargestCover(items);
        Hidden hidden;
        for (var i = firstCamera; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var factor = FactorOf(camera);
            var offScreen = factor > 1 || camera.PostProcess is { IsPostProcessing: true };
            Tracked.Value.Record?.NoteGround(camera, cover >= 0 && i == firstCamera ? default : camera.Background, offScreen);
            if (cover >= 0 && i == firstCamera)
            {
                DrawView(canvas, TakeItemsOf(camera, ref items, ref next, out hidden), camera.WorldRect, Screen.Size, hidden);
                continue;
            }

            var seen = TakeItemsOf(camera, ref items, ref next, out hidden);
            if (offScreen)
            {
                DrawOffScreen(canvas, camera, seen, factor);
                continue;
            }

            if (camera.Background is { A: > 0 } background)
                canvas.DrawColor(new SKColor(background.ToArgb()), SKBlendMode.SrcOver);
            DrawView(canvas, seen, camera.WorldRect, Screen.Size, hidden);
        }

        DrawView(canvas, items, new Rect(Vector2.Zero, Screen.Size), Screen.Size, next);
        canvas.RestoreToCount(outside);
        Atlas.Trim();
        Kept.Value.ForgetUnused();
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
            using var drawing = Redraw.Drawing();
            Queue.Value.DrawCalls = 0;
            Kept.Value.Frame++;
            DrawView(canvas, DrawOrder.ItemsUnder(root), worldArea ?? root.WorldRect, size, Hidden.None);
            Atlas.Trim();
        });

    public static void SavePng(string path) => Capture().SavePng(path);

    /// <summary>
    /// Has the atlas rasterise now the art that the drawables would ask for if they were drawn at their present sizes,
    /// active or not, and draws nothing: for art that a screen is about to show, so that the frame which first shows it
    /// need not paint it too. Only their sizes on screen count, not their places. They are taken in turn from the given
    /// one until the time is spent; answers where to go on from.
    /// </summary>
    public static int PrepareArt(IReadOnlyList<Drawable> drawables, int from, TimeSpan time)
    {
        var started = Stopwatch.GetTimestamp();
        var painter = Preparing.Value;
        for (; from < drawables.Count && Stopwatch.GetElapsedTime(started) < time; from++)
        {
            var drawable = drawables[from];
            if (drawable.IsDestroyed)
                continue;

            var camera = drawable.Node.GetInParent<Canvas>()?.Camera;
            var (view, pixels) = camera is null
                ? (new Rect(Vector2.Zero, Screen.Size), (Vector2)Screen.Size)
                : (camera.WorldRect, (Vector2)Screen.Size * FactorOf(camera));
            painter.BeginUnbounded(ToPicture(view, pixels), Tracked.Value.OnGraphicsCard);
            // Twice: a drawable may paint a picture of itself only once it has been drawn alike twice in a row.
            painter.BeginDrawable(drawable.Node, null, 1);
            drawable.Draw(painter);
            painter.Discard();
            painter.BeginDrawable(drawable.Node, null, 1);
            drawable.Draw(painter);
            painter.Discard();
        }

        return from;
    }

    /// <summary>
    /// The camera's view on a layer of its own, finer by the factor, then smoothed down onto the screen or handed to
    /// its post process. The layer lives where the canvas does, so the graphics card keeps its work.
    /// </summary>
    private static void DrawOffScreen(SKCanvas canvas, Camera camera, ReadOnlySpan<DrawItem> items, int factor)
    {
        // What the layer holds is not told apart: the screen changes everywhere.
        var tracking = Tracked.Value;
        var record = tracking.Record;
        record?.ChangeAll();
        tracking.Record = null;
        try
        {
            DrawOffScreenUntracked(canvas, camera, items, factor);
        }
        finally
        {
            tracking.Record = record;
        }
    }

    private static void DrawOffScreenUntracked(SKCanvas canvas, Camera camera, ReadOnlySpan<DrawItem> items, int factor)
    {
        var info = new SKImageInfo(Screen.Width * factor, Screen.Height * factor, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = Layers.Value.Get(0, canvas, info);
        var layer = surface.Canvas;
        layer.Clear(new SKColor(camera.Background.ToArgb()));
        // A post process may carry pixels across the picture, so all of them are drawn.
        DrawView(layer, items, camera.WorldRect, (Vector2)Screen.Size * factor, Hidden.None);

        using var picture = surface.Snapshot();
        var area = SKRect.Create(Screen.Width, Screen.Height);
        if (factor > 1)
        {
            var smoothed = Layers.Value.Get(1, canvas, info.WithSize(Screen.Width, Screen.Height));
            smoothed.Canvas.Clear(SKColors.Transparent);
            smoothed.Canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var down = smoothed.Snapshot();
            Finish(down);
        }
        else
        {
            Finish(picture);
        }

        void Finish(SKImage image)
        {
            if (camera.PostProcess is { IsPostProcessing: true } effect)
                effect.OnRenderImage(image, canvas, area);
            else
                canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Nearest));
        }
    }


    private static int FactorOf(Camera camera) => camera.AllowMultisampling ? RenderSettings.SupersampleFactor : 1;

    /// <summary>
    /// The place in the order of the last drawable that leaves the whole screen opaque, or -1. It must draw straight
    /// onto the screen, neither faded nor masked, for a camera that draws in place.
    /// </summary>
    private static int LastCover(ReadOnlySpan<DrawItem> items)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Mask is not null || !MayHide(item, out var area, out var toWorld))
                continue;

            var (view, covered) = (item.Camera?.WorldRect ?? screen, area.Transform(toWorld));
            if (Vector2.LessThanOrEqualAll(covered.Min, view.Min) && Vector2.GreaterThanOrEqualAll(covered.Max, view.Max))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// The drawable that leaves the largest rectangle of the screen opaque, with that rectangle in screen pixels; the
    /// first drawable would hide nothing.
    /// </summary>
    private static Hidden LargestCover(ReadOnlySpan<DrawItem> items)
    {
        var (best, largest) = (Hidden.None, 0f);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (var i = 1; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!MayHide(item, out var area, out var toWorld))
                continue;

            // Under masks, only what each of them lets through whole.
            var worldToScreen = ToPicture(item.Camera?.WorldRect ?? screen, Screen.Size);
            var covered = area.Transform(toWorld * worldToScreen);
            for (var mask = item.Mask; mask is not null && covered.Width > 0; mask = mask.Outer)
                covered = mask.SolidWorldRect is { } solid ? covered.Intersect(solid.Transform(worldToScreen)) : default;
            if (covered.Width * covered.Height > largest)
                (best, largest) = (new Hidden(i, covered), covered.Width * covered.Height);
        }

        return best;
    }

    /// <summary>
    /// Whether the drawable may hide what is drawn before it: it leaves a rectangle opaque (given in its own space, with
    /// the matrix to the world), it is drawn at full opacity and not added, upright, for a camera that draws in place.
    /// </summary>
    private static bool MayHide(in DrawItem item, out Rect area, out Matrix3x2 toWorld)
    {
        (area, toWorld) = (default, default);
        if (item.Drawable.OpaqueArea is not { } opaque || item.Opacity < 1 || item.Drawable.Additive)
            return false;

        var camera = item.Camera;
        if (camera is not null && (FactorOf(camera) > 1 || camera.PostProcess is { IsPostProcessing: true }))
            return false;

        (area, toWorld) = (opaque, item.Drawable.Node.LocalToWorld);
        return toWorld.M12 == 0 && toWorld.M21 == 0;
    }

    private static int IndexOf(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] == camera)
                return i;
        }

        return cameras.Count;
    }

    // What the cover hides of the items taken, and, in next, of those after them.
    private static ReadOnlySpan<DrawItem> TakeItemsOf(Camera camera, ref ReadOnlySpan<DrawItem> items, ref Hidden next, out Hidden hidden)
    {
        var taken = TakeItemsOf(camera, ref items);
        hidden = next;
        next = next with { Before = next.Before - taken.Length };
        return taken;
    }

    private static ReadOnlySpan<DrawItem> TakeItemsOf(Camera camera, ref ReadOnlySpan<DrawItem> items)
    {
        var count = 0;
        while (count < items.Length && items[count].Camera == camera)
            count++;

        var taken = items[..count];
        items = items[count..];
        return taken;
    }

    private static Matrix3x2 ToPicture(Rect view, Vector2 pixels)
    {
        var scale = pixels / view.Size;
        return new Matrix3x2(scale.X, 0, 0, -scale.Y, -view.X * scale.X, view.YMax * scale.Y);
    }

    // Before: how many of the items come before the cover, which hides its area of the picture from them.
    private static void DrawView(SKCanvas canvas, ReadOnlySpan<DrawItem> items, Rect view, Vector2 pixels, in Hidden hidden)
    {
        var worldToPicture = ToPicture(view, pixels);
        var painter = SharedPainter.Value;
        var queue = Queue.Value;
        var record = Tracked.Value.Record;
        var started = Stopwatch.GetTimestamp();
        var onGraphicsCard = Tracked.Value.OnGraphicsCard = ContextOf(canvas) is GRContext;
        painter.BeginView(worldToPicture, pixels, onGraphicsCard);
        if (record is not null)
            queue.TrackItems();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var opacity = item.Opacity;
            if (opacity <= 0)
                continue;

            // A kept picture is laid down whole, so what it holds must not depend on what lies over it.
            painter.HideUnder(i < hidden.Before && !IsKept(item.Drawable) ? hidden.Area : (Rect?)null);
            if (IsKept(item.Drawable))
            {
                var end = i + 1;
                while (end < items.Length && IsKept(items[end].Drawable) && items[end].Mask == item.Mask)
                    end++;
                DrawKept(canvas, painter, items[i..end], worldToPicture, pixels);
                if (record is not null)
                    queue.TrackItems();
                i = end - 1;
                continue;
            }

            painter.BeginDrawable(item.Drawable.Node, item.Mask, opacity);
            if (record is null)
            {
                item.Drawable.Draw(painter);
                continue;
            }

            queue.BeginItem(item.Drawable, opacity);
            item.Drawable.Draw(painter);
            queue.EndItem();
        }

        painter.HideUnder(null);
        var painted = Stopwatch.GetTimestamp();
        FlushOnto(canvas, worldToPicture);
        ref var times = ref Times.Value.Value;
        times.Paint += Stopwatch.GetElapsedTime(started, painted);
        times.Flush += Stopwatch.GetElapsedTime(painted);
    }

    // A glow adds its light to what lies behind it, which a picture of its own can't.
    private static bool IsKept(Drawable drawable) => drawable is { KeepsPicture: true, Additive: false };

    // What came before is drawn first, so that the run's shapes are the only ones queued when they are compared with
    // its kept picture's.
    private static void DrawKept(SKCanvas canvas, Painter painter, ReadOnlySpan<DrawItem> run, in Matrix3x2 worldToPicture, Vector2 pixels)
    {
        var queue = Queue.Value;
        FlushOnto(canvas, worldToPicture);
        var kept = Kept.Value.For(run[0]);
        if (kept.Draw(canvas, painter, queue, run, worldToPicture, pixels))
        {
            Tracked.Value.Record?.NoteKept(kept);
            return;
        }

        // Kept in its place, with nothing in it, so that a run that is never keepable makes no garbage.
        FlushOnto(canvas, worldToPicture);
        kept.Dispose();
    }

    // What the queue holds, compared first with what the screen shows while the screen's picture is being recorded.
    private static void FlushOnto(SKCanvas canvas, in Matrix3x2 worldToPicture)
    {
        var queue = Queue.Value;
        Tracked.Value.Record?.Take(queue, worldToPicture);
        queue.Flush(canvas, worldToPicture);
    }

    /// <summary>A rectangle of the picture that the drawable at <see cref="Before"/> in the order paints opaque.</summary>
    private readonly record struct Hidden(int Before, Rect Area)
    {
        public static Hidden None => default;
    }

    /// <summary>Off-screen layers kept from frame to frame while their size and their canvas's backend stay the same.</summary>
    private sealed class LayerCache
    {
        private readonly (SKSurface Surface, SKImageInfo Info, GRRecordingContext? Context)?[] _slots = new (SKSurface, SKImageInfo, GRRecordingContext?)?[2];

        public SKSurface Get(int slot, SKCanvas canvas, SKImageInfo info)
        {
            var context = ContextOf(canvas);
            if (_slots[slot] is { } kept && kept.Info == info && kept.Context == context)
                return kept.Surface;

            _slots[slot]?.Surface.Dispose();
            var surface = (context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            _slots[slot] = (surface, info, context);
            return surface;
        }
    }

    /// <summary>
    /// The kept pictures, one for each run of drawables that keep theirs: known by the camera, the mask and the sorting
    /// layer that the run begins in, and by how many runs of the same came before it in the frame. A picture that a
    /// frame didn't draw is let go of.
    /// </summary>
    private sealed class KeptPictures
    {
        private readonly Dictionary<(Camera?, Mask?, int Layer, int Count), KeptPicture> _pictures = [];
        private readonly List<(Camera?, Mask?, int, int)> _unused = [];

        public int Frame { get; set; }

        public KeptPicture For(in DrawItem first)
        {
            for (var count = 0; ; count++)
            {
                var key = (first.Camera, first.Mask, first.Key.Layer, count);
                if (!_pictures.TryGetValue(key, out var picture))
                    _pictures[key] = picture = new KeptPicture();
                else if (picture.LastFrame == Frame)
                    continue;

                picture.LastFrame = Frame;
                return picture;
            }
        }

        public void ForgetUnused()
        {
            foreach (var (key, picture) in _pictures)
            {
                if (picture.LastFrame != Frame)
                    _unused.Add(key);
            }

            foreach (var key in _unused)
            {
                _pictures[key].Dispose();
                _pictures.Remove(key);
            }

            _unused.Clear();
        }
    }

    /// <summary>The screen as the window shows it, and the picture of it being recorded, if one is.</summary>
    private sealed class Tracking
    {
        public ScreenRecord Screen { get; } = new();

        public SKPictureRecorder Recorder { get; } = new();

        public ScreenRecord? Record { get; set; }

        public GRRecordingContext? Context { get; set; }

        /// <summary>Whether a graphics card drew the last view, as it most likely draws the next.</summary>
        public bool OnGraphicsCard { get; set; }

        /// <summary>Whether the last frame changed the screen everywhere, as far as can be told.</summary>
        public bool ChangedWhole { get; set; }

        private readonly List<SKRectI> _wholeScreen = [];

        public IReadOnlyList<SKRectI> WholeScreen(SKRectI screen)
        {
            _wholeScreen.Clear();
            _wholeScreen.Add(screen);
            return _wholeScreen;
        }
    }
}
