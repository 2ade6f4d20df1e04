using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Gemlace.Engine;

/// <summary>
/// An SVG document. Its measures are read at once; the costly drawing model is built when it is drawn, and let go once
/// no picture has drawn it for a while, since its rasters stay in the atlas and most art is rasterised only once or twice.
/// </summary>
internal sealed class SvgArt
{
    /// <summary>How many pictures a model outlives its last use by: a few seconds of frames, so that a glide through sizes parses once.</summary>
    public const long KeptFor = 180;

    // One lock for every document: rasterising happens on one thread at a time anyway.
    private static readonly Lock HeldLock = new();
    private static readonly List<SvgArt> Held = [];

    private readonly string _name;
    private readonly string _sized;
    private SKSvg? _model;
    private long _lastUse;

    public SvgArt(string text, string name)
    {
        _name = name;
        var root = Parse(text);
        Size = (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw Invalid("it needs a 'viewBox', or a 'width' and a 'height'"),
        };
        Border = Numbers(root, "data-border") switch
        {
            null => default,
            [>= 0 and var all] => new Border(all),
            [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom] => new Border(left, bottom, right, top),
            _ => throw Invalid("'data-border' takes one width or four"),
        };
        Pivot = Numbers(root, "data-pivot") switch
        {
            null => null,
            [var x, var y] => new Vector2(x, y),
            _ => throw Invalid("'data-pivot' takes two fractions"),
        };
        PixelsPerUnit = Numbers(root, "data-ppu") switch
        {
            null => Sprite.DefaultPixelsPerUnit,
            [> 0 and var pixels] => pixels,
            _ => throw Invalid("'data-ppu' takes one number above zero"),
        };
        LargestSide = Numbers(root, "data-largest") switch
        {
            null => VectorSource.LargestSide,
            [>= 1 and var pixels] => Math.Min(pixels, VectorSource.LargestSide),
            _ => throw Invalid("'data-largest' takes one number of pixels"),
        };

        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        _sized = root.ToString(SaveOptions.DisableFormatting);
    }

    public Vector2 Size { get; }

    public Border Border { get; }

    public Vector2? Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>
    /// The most pixels across that the art is rasterised at; shown larger, it is enlarged. Soft art such as a glow looks
    /// the same enlarged, and a raster of a whole screen would cost megabytes for nothing.
    /// </summary>
    public float LargestSide { get; }

    /// <summary>Whether the drawing model is in memory now.</summary>
    public bool IsParsed => _model is not null;

    public void Draw(SKCanvas canvas)
    {
        lock (HeldLock)
        {
            try
            {
                _lastUse = Atlas.Clock;
                if (_model is null)
                {
                    _model = SKSvg.CreateFromSvg(_sized);
                    Held.Add(this);
                }

                if (_model.Picture is { } picture)
                    canvas.DrawPicture(picture);
            }
            catch (Exception exception)
            {
                throw Invalid(exception.Message, exception);
            }
        }
    }

    /// <summary>Lets go of the models that no picture has drawn since the given one.</summary>
    public static void ForgetUnusedSince(long clock)
    {
        lock (HeldLock)
        {
            for (var i = Held.Count - 1; i >= 0; i--)
            {
                if (Held[i].ForgetIfUnusedSince(clock))
                    Held.RemoveAt(i);
            }
        }
    }

    private bool ForgetIfUnusedSince(long clock)
    {
        if (_lastUse >= clock)
            return false;

        _model?.Dispose();
        _model = null;
        return true;
    }

    /// <summary>Null when the attribute is absent, empty when it is not a list of numbers.</summary>
    private static float[]? Numbers(XElement element, string attribute)
    {
        if (element.Attribute(attribute) is not { Value: var text })
            return null;

        var words = text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (!float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
                return [];
        }

        return numbers;
    }

    private XElement Parse(string text)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
            using var reader = XmlReader.Create(new StringReader(text.Trim()), settings);
            var root = XElement.Load(reader);
            return root.Name.LocalName == "svg" ? root : throw Invalid("its root is not <svg>");
        }
        catch (XmlException exception)
        {
            throw Invalid(exception.Message, exception);
        }
    }

    private FormatException Invalid(string reason, Exception? cause = null) => new($"The picture '{_name}' is invalid: {reason}", cause);
}
