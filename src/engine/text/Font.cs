using System.Text;

namespace Gemlace.Engine;

/// <summary>An installed font family at one weight. Where the family is missing, the system's boldest sans stands in.</summary>
public sealed class Font : DataAsset
{
    private static readonly RunLocal<Font> DefaultCell = new(() => new Font());

    private readonly string _family;
    private readonly int _weight;

    public Font() : this("Dosis")
    {
    }

    /// <param name="weight">From 100 (thin) to 900 (black).</param>
    public Font(string family, int weight = 800) => (_family, _weight) = (family, weight);

    /// <summary>The font of labels that name none: Dosis ExtraBold, unless set.</summary>
    public static Font Default
    {
        get => DefaultCell.Value;
        set => DefaultCell.Value = value;
    }

    /// <summary>
    /// Finds and opens the default family's face, which all runs share, as a worker may before the frame's thread lays
    /// out its first label.
    /// </summary>
    public static void PrepareDefault() => _ = new Font().Face;

    /// <summary>Searched in order for a character that this font lacks. After them come all the system's fonts.</summary>
    public List<Font> Fallbacks { get; } = [];

    private Typeface Face => field ??= Typeface.Find(_family, _weight);

    internal Typeface FaceFor(Rune character)
    {
        if (Face.Has(character.Value) || Rune.IsWhiteSpace(character))
            return Face;

        foreach (var fallback in Fallbacks)
        {
            if (fallback.Face.Has(character.Value))
                return fallback.Face;
        }

        return Typeface.Covering(character.Value) ?? Face;
    }
}
