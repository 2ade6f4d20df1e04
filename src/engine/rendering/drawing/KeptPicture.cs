using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a drawable that keeps its picture painted last, and the shapes it was painted from. Each frame the drawable's
/// shapes are gathered as usual and compared with the ones kept; only when they differ is the picture painted again.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private readonly BatchQueue.Recording _shapes = new();
    private SKSurface? _surface;
    private SKImage? _image;
    private SKImageInfo _info;
    private GRRecordingContext? _context;
    private Matrix3x2 _worldToPicture;

    public KeptPicture(Drawable owner) => Owner = owner;

    public Drawable Owner { get; }

    /// <summary>How many times the picture has been painted.</summary>
    public int Paints { get; private set; }

    /// <summary>Lays the queued shapes, which are all the owner's, onto the canvas: from the kept picture when it still shows them.</summary>
    public void Draw(SKCanvas canvas, BatchQueue queue, in Matrix3x2 worldToPicture, Vector2 pixels)
    {
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(pixels.X)), Math.Max(1, (int)MathF.Ceiling(pixels.Y)), SKColorType.Rgba8888, SKAlphaType.Premul);
        if (_image is not null && info == _info && canvas.Context == _context && worldToPicture == _worldToPicture
            && queue.PaintsAsRecorded(_shapes))
        {
            queue.Discard();
        }
        else
        {
            Paint(canvas, queue, worldToPicture, info);
        }

        canvas.DrawImage(_image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface) = (null, null);
    }

    private void Paint(SKCanvas canvas, BatchQueue queue, in Matrix3x2 worldToPicture, SKImageInfo info)
    {
        if (_surface is null || info != _info || canvas.Context != _context)
        {
            Dispose();
            var context = canvas.Context;
            _surface = (context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
            (_info, _context) = (info, context);
        }

        queue.Record(_shapes);
        _worldToPicture = worldToPicture;
        // Let go of the last picture first, or clearing the layer would copy it.
        _image?.Dispose();
        var layer = _surface.Canvas;
        layer.Clear(SKColors.Transparent);
        queue.Flush(layer, worldToPicture);
        _image = _surface.Snapshot();
        Paints++;
    }
}
