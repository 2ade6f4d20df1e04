using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Gemlace.Engine;

/// <summary>An SVG document. Its measures are read at once; the costly drawing model is built when it is first shown.</summary>
internal sealed class SvgArt
{
    private readonly string _name;
    private readonly Lazy<SKSvg> _model;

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

        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        var sized = root.ToString(SaveOptions.DisableFormatting);
        _model = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(sized));
    }

    public Vector2 Size { get; }

    public Border Border { get; }

    public Vector2? Pivot { get; }

    public float PixelsPerUnit { get; }

    public void Draw(SKCanvas canvas)
    {
        try
        {
            if (_model.Value.Picture is { } picture)
                canvas.DrawPicture(picture);
        }
        catch (Exception exception)
        {
            throw Invalid(exception.Message, exception);
        }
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
