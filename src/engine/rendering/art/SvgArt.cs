using System.Globalization;
using System.IO.Compression;
using System.Text;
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
    /// <summary>
    /// How many frames a model outlives its last use by: a few seconds, so that a glide through sizes parses once.
    /// Counted in frames rather than in pictures drawn, as a screen at rest draws no pictures while its frames go by,
    /// and a model kept for so many pictures was kept for as long as the screen rested, or six times as long where only
    /// every sixth frame was drawn.
    /// </summary>
    public const int KeptFor = 180;

    // One lock for every document: rasterising happens on one thread at a time anyway.
    private static readonly Lock HeldLock = new();
    private static readonly List<SvgArt> Held = [];

    // The text is kept packed: it is read again only when a model is built, and a run keeps hundreds of documents. It is
    // packed on a worker, as screens load their art on the frame's thread.
    private const int PackingQuality = 2;
    private const int PackingWindow = 18;

    private readonly string _name;
    private string? _sized;
    private byte[]? _packed;
    private int _packedBytes;
    private SKSvg? _model;
    private int _lastUse;

    public SvgArt(string text, string name)
    {
        _name = name;
        text = text.Trim();
        var root = ReadRoot(text);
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

        _sized = Sized(text, Size);
        ThreadPool.UnsafeQueueUserWorkItem(static art => art.Pack(), this, preferLocal: false);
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
                _lastUse = Time.FrameCount;
                if (_model is null)
                {
                    _model = SKSvg.CreateFromSvg(_sized ?? Unpacked());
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

    /// <summary>Lets go of the models not drawn in the last <see cref="KeptFor"/> frames.</summary>
    public static void ForgetUnused()
    {
        var now = Time.FrameCount;
        lock (HeldLock)
        {
            for (var i = Held.Count - 1; i >= 0; i--)
            {
                if (Held[i].ForgetIfUnusedSince(now))
                    Held.RemoveAt(i);
            }
        }
    }

    // A model last drawn at a later frame than now was drawn in an earlier run, whose frames were counted apart.
    private bool ForgetIfUnusedSince(int now)
    {
        if (_lastUse >= now - KeptFor && _lastUse <= now)
            return false;

        _model?.Dispose();
        _model = null;
        return true;
    }

    private void Pack()
    {
        var text = Volatile.Read(ref _sized);
        if (text is null)
            return;

        var (packed, bytes) = Packed(text);
        lock (HeldLock)
            (_packed, _packedBytes, _sized) = (packed, bytes, null);
    }

    private static (byte[] Packed, int Bytes) Packed(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(bytes.Length)];
        if (!BrotliEncoder.TryCompress(bytes, packed, out var written, PackingQuality, PackingWindow))
            return (bytes, -bytes.Length);
        return (packed[..written], bytes.Length);
    }

    // A text that did not pack is kept as it is, its length marked below zero.
    private string Unpacked()
    {
        if (_packedBytes < 0)
            return Encoding.UTF8.GetString(_packed!);

        var bytes = new byte[_packedBytes];
        if (!BrotliDecoder.TryDecompress(_packed, bytes, out var written) || written != bytes.Length)
            throw new InvalidOperationException("The kept text no longer unpacks.");
        return Encoding.UTF8.GetString(bytes);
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

    /// <summary>
    /// The root element with its attributes alone. The whole document is read through, so that a fault anywhere in it
    /// is told now, under the picture's name, but no tree of it is built: only the model drawn from it needs that.
    /// </summary>
    private XElement ReadRoot(string text)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreComments = true, IgnoreWhitespace = true };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw Invalid("its root is not <svg>");

            var root = new XElement(XName.Get(reader.LocalName, reader.NamespaceURI));
            while (reader.MoveToNextAttribute())
            {
                if (reader.NamespaceURI.Length == 0)
                    root.SetAttributeValue(reader.LocalName, reader.Value);
            }

            reader.MoveToElement();
            reader.Skip();
            while (reader.Read())
            {
            }

            return root;
        }
        catch (XmlException exception)
        {
            throw Invalid(exception.Message, exception);
        }
    }

    /// <summary>
    /// The document with its root's width and height set to the size, as the drawing model must be told it: the text
    /// itself where they already say so, else the text with only the root's opening tag written anew. A document whose
    /// opening tag cannot be found so simply (a type declaration with its own subset) goes through a tree, as all did.
    /// </summary>
    private static string Sized(string text, Vector2 size)
    {
        var (width, height) = (XmlConvert.ToString(size.X), XmlConvert.ToString(size.Y));
        if (RootTag(text) is not var (start, nameEnd, end))
            return SizedThroughTree(text, width, height);

        var tag = new System.Text.StringBuilder(end - start + 32);
        tag.Append(text, start, nameEnd - start);
        tag.Append(" width=\"").Append(width).Append("\" height=\"").Append(height).Append('"');
        var (keptWidth, keptHeight) = ((string?)null, (string?)null);
        var at = nameEnd;
        while (true)
        {
            var gap = at;
            while (at < end && char.IsWhiteSpace(text[at]))
                at++;
            if (at >= end || text[at] is '/' or '>')
            {
                tag.Append(text, gap, end + 1 - gap);
                break;
            }

            var nameStart = at;
            while (text[at] != '=' && !char.IsWhiteSpace(text[at]))
                at++;
            var attribute = text.AsSpan(nameStart, at - nameStart);
            while (text[at] != '"' && text[at] != '\'')
                at++;
            var quote = text[at];
            var valueStart = at + 1;
            at = text.IndexOf(quote, valueStart) + 1;
            if (attribute is "width")
                keptWidth = text[valueStart..(at - 1)];
            else if (attribute is "height")
                keptHeight = text[valueStart..(at - 1)];
            else
                tag.Append(text, gap, at - gap);
        }

        if (keptWidth == width && keptHeight == height)
            return text;

        return string.Concat(text.AsSpan(0, start), tag.ToString(), text.AsSpan(end + 1));
    }

    /// <summary>
    /// Where the root's opening tag begins, where its name ends and where its closing bracket stands, in a document
    /// already read through; null past anything but comments, processing instructions and a type declaration without a
    /// subset.
    /// </summary>
    private static (int Start, int NameEnd, int End)? RootTag(string text)
    {
        var at = 0;
        while ((at = text.IndexOf('<', at)) >= 0)
        {
            if (string.CompareOrdinal(text, at, "<!--", 0, 4) == 0)
                at = text.IndexOf("-->", at + 4, StringComparison.Ordinal) + 3;
            else if (string.CompareOrdinal(text, at, "<?", 0, 2) == 0)
                at = text.IndexOf("?>", at + 2, StringComparison.Ordinal) + 2;
            else if (string.CompareOrdinal(text, at, "<!", 0, 2) == 0)
            {
                var close = text.IndexOf('>', at);
                if (text.IndexOf('[', at, close - at) >= 0)
                    return null;
                at = close + 1;
            }
            else
                break;

            if (at < 3)
                return null;
        }

        if (at < 0)
            return null;

        var nameEnd = at + 1;
        while (nameEnd < text.Length && !char.IsWhiteSpace(text[nameEnd]) && text[nameEnd] is not ('/' or '>'))
            nameEnd++;

        // The bracket that ends the tag is the first outside a quoted value.
        var end = nameEnd;
        char? quote = null;
        for (; end < text.Length; end++)
        {
            var letter = text[end];
            if (quote is { } open)
                quote = letter == open ? null : open;
            else if (letter is '"' or '\'')
                quote = letter;
            else if (letter == '>')
                return (at, nameEnd, end);
        }

        return null;
    }

    private static string SizedThroughTree(string text, string width, string height)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var root = XElement.Load(reader);
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private FormatException Invalid(string reason, Exception? cause = null) => new($"The picture '{_name}' is invalid: {reason}", cause);
}
