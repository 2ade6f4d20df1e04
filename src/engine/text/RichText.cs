/*
 * Splits a label's text into plain characters and one markup for each. Read walks the text once
 * and hands whatever stands between angle brackets to TryApplyTag, which appends a character,
 * closes a tag or opens one through Apply. The markup in force is always the result of applying
 * the open tags in order to Markup.None, and Append stores it with each character. Read must run
 * before Plain and the indexer mean anything, and each run replaces the last result.
 */
using System.Globalization;
using System.Text;

namespace Gemlace.Engine;

/// <summary>
/// A text split into its characters and their markup. The tags are <c>color=#rrggbb[aa]</c> or a name, <c>size=80</c>,
/// <c>size=120%</c>, <c>size=+10</c>, <c>b</c>, <c>u</c>, <c>link="id"</c>, <c>sprite name="id"</c> and <c>br</c>.
/// Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class RichText
{
    /// <summary>Stands in the plain text where an icon is drawn.</summary>
    public const char IconCharacter = '\uFFFC';

    /// <summary>
    /// Keys are matched by exact case, for only tag names are lowered, not values. What isn't found
    /// here goes to Color.TryParse.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xff4d5e),
        ["orange"] = Color.Hex(0xff9a1f),
        ["yellow"] = Color.Hex(0xffd93b),
        ["green"] = Color.Hex(0x4fcf45),
        ["blue"] = Color.Hex(0x45a8ff),
        ["purple"] = Color.Hex(0xa665ff),
    };

    private readonly StringBuilder _characters = new();
    /// <summary>
    /// Runs parallel to the characters: both grow only in Append, so an index into Plain is valid
    /// here too.
    /// </summary>
    private readonly List<Markup> _markup = [];
    /// <summary>
    /// In the order they opened, which Close relies on when it applies them again.
    /// </summary>
    private readonly List<(string Name, string Value)> _openTags = [];
    private Markup _current;
    private float _fontSize;

    public string Plain { get; private set; } = "";

    public Markup this[int index] => _markup[index];

    /// <summary>Sizes in tags become fractions of <paramref name="fontSize"/>, so that they shrink with the rest.</summary>
    public void Read(string text, float fontSize, bool readTags)
    {
        _characters.Clear();
        _markup.Clear();
        _openTags.Clear();
        _current = Markup.None;
        _fontSize = fontSize;

        // Carriage returns are dropped, so a Windows line end counts as one break.
        for (var i = 0; i < text.Length; i++)
        {
            var tagEnd = readTags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            // When the tag is refused, only the bracket itself becomes text and reading goes on
            // right behind it, so a real tag further on still counts.
            if (tagEnd > 0 && TryApplyTag(text[(i + 1)..tagEnd]))
                i = tagEnd;
            else if (text[i] != '\r')
                Append(text[i], _current);
        }

        // Keeps the caller's string where nothing was taken out, which spares a copy.
        Plain = _characters.Equals(text.AsSpan()) ? text : _characters.ToString();
    }

    private void Append(char character, Markup markup)
    {
        _characters.Append(character);
        _markup.Add(markup);
    }

    private bool TryApplyTag(string tag)
    {
        // The name ends at the first equals sign or space, but the value starts after the first
        // equals sign: sprite name="coin" gives the name sprite and the value coin.
        var nameEnd = tag.AsSpan().IndexOfAny('=', ' ');
        var name = (nameEnd < 0 ? tag : tag[..nameEnd]).ToLowerInvariant();
        var value = tag.Contains('=') ? tag[(tag.IndexOf('=') + 1)..].Trim(' ', '"', '\'', '/') : "";
        switch (name)
        {
            case "br" or "br/":
                Append('\n', _current);
                return true;
            case "sprite" when value != "":
                Append(IconCharacter, _current with { Icon = value });
                return true;
            // A closing tag is swallowed even when nothing of that name is open.
            case "/color" or "/size" or "/b" or "/u" or "/link":
                Close(name[1..]);
                return true;
        }

        if (Apply(_current, name, value) is not { } opened)
            return false;

        _openTags.Add((name, value));
        _current = opened;
        return true;
    }

    // Tags need not close in the order they opened, so the markup is rebuilt from those that remain.
    private void Close(string name)
    {
        // The innermost of that name goes. With b and then color open, closing b leaves the text
        // coloured but no longer bold.
        var index = _openTags.FindLastIndex(tag => tag.Name == name);
        if (index < 0)
            return;

        _openTags.RemoveAt(index);
        _current = Markup.None;
        foreach (var tag in _openTags)
            _current = Apply(_current, tag.Name, tag.Value) ?? _current;
    }

    /// <summary>
    /// Null refuses the tag, which then shows as text. A size replaces the scale of an outer size
    /// instead of multiplying it.
    /// </summary>
    private Markup? Apply(Markup markup, string name, string value) => name switch
    {
        "b" => markup with { IsBold = true },
        "u" => markup with { IsUnderlined = true },
        "color" when NamedColors.TryGetValue(value, out var color) || Color.TryParse(value, out color) =>
            markup with { Color = color },
        "size" when ParseScale(value) is { } scale => markup with { Scale = scale },
        "link" when value != "" => markup with { Link = value },
        _ => null,
    };

    private float? ParseScale(string value)
    {
        if (!float.TryParse(value.AsSpan().TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return null;

        // At a font size of 60, "80" gives 80 / 60 = 1.33, "120%" gives 1.2 and "+10" gives 1 + 10
        // / 60 = 1.17.
        var scale = value switch
        {
            [.., '%'] => number / 100,
            ['+' or '-', ..] => 1 + number / _fontSize,
            _ => number / _fontSize,
        };
        // Also refuses what a font size of zero makes of a division, and "-60" at 60, which comes
        // to 0.
        return float.IsFinite(scale) && scale > 0 ? scale : null;
    }
}
