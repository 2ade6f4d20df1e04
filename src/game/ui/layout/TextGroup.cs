/*
 * Before each render the group looks for the label with the longest text, and resizes only if its
 * index differs from the last one. That label sizes itself between the lowest minimum and the
 * highest maximum of the group, and the others take its fitted size with their own auto-sizing
 * off. The bounds are read ahead, because a rebuild overwrites the limits of the label it picks.
 */
namespace Core.UI;

/// <summary>How a <see cref="TextGroup"/> measures the length of a text.</summary>
internal enum ResizePattern
{
    IgnoreRichText,
    AllCharacters,
}

/// <summary>Gives labels one font size: the one with the longest text sizes itself, and the others take its result.</summary>
internal sealed class TextGroup : Component
{
    internal ResizePattern _pattern;
    internal IReadOnlyList<Label> _labels = [];

    /// <summary>
    /// Matches no label at -1, so the next render with labels rebuilds.
    /// </summary>
    private int _currentIndex = -1;
    private float _minSize;
    private float _maxSize;
    private IDisposable? _beforeRender;

    public void CollectChildComponents()
    {
        _labels = Node.GetAllInChildren<Label>(includeInactive: true);
        ReadBounds();
    }

    protected override void OnBuilt() => ReadBounds();

    protected override void OnEnable() => _beforeRender = Loop.Subscribe(LoopPhase.BeforeRender, Rebuild);

    protected override void OnDisable() => _beforeRender?.Dispose();

    private void ReadBounds()
    {
        _currentIndex = -1;
        // Without labels both bounds become 0, where Min and Max alone would throw on an empty
        // sequence.
        _minSize = _labels.Select(label => label.MinFontSize).DefaultIfEmpty().Min();
        _maxSize = _labels.Select(label => label.MaxFontSize).DefaultIfEmpty().Max();
    }

    private void Rebuild()
    {
        if (_labels.Count == 0 || FindLongest() is var longest && longest == _currentIndex)
            return;

        _currentIndex = longest;
        var chosen = _labels[longest];
        (chosen.MinFontSize, chosen.MaxFontSize, chosen.AutoSize) = (_minSize, _maxSize, true);
        for (var i = 0; i < _labels.Count; i++)
        {
            if (i != longest)
                (_labels[i].AutoSize, _labels[i].FontSize) = (false, chosen.FittedFontSize);
        }
    }

    private int FindLongest()
    {
        var longest = 0;
        for (var i = 0; i < _labels.Count; i++)
        {
            // The strict comparison keeps the first of equals: lengths 5, 8, 8 give index 1, so
            // ties do not shift the choice.
            if (LengthOf(_labels[i]) > LengthOf(_labels[longest]))
                longest = i;
        }

        return longest;
    }

    private int LengthOf(Label label) => _pattern switch
    {
        ResizePattern.IgnoreRichText => label.PlainText.Length,
        ResizePattern.AllCharacters => label.Text.Length,
        _ => throw new InvalidOperationException($"No length is measured for {_pattern}."),
    };
}
