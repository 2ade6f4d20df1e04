using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One row of the slicer: how many segments of one size class are wanted.</summary>
internal sealed class SegmentSizeOption
{
    private const float FieldWidth = 200;
    private const float RemoveWidth = 50;

    private readonly Action<SegmentSizeOption>? _onRemove;

    /// <summary>A row without a face, as the slicer reads it.</summary>
    public SegmentSizeOption()
    {
    }

    /// <summary>A row of the window: the count, the size class and a button that takes the row away.</summary>
    public SegmentSizeOption(Action<SegmentSizeOption> onRemove)
    {
        _onRemove = onRemove;
        Size = SegmentsSlicerWindow.SIZES[0];
        Element = EditorElement.Create(ElementKind.Container, "segment-option").AddToClassList("horizontal-layout");
        Element.Add("1", OnCountChanged).Node.Preferred(FieldWidth);
        var sizes = Element.AddDropdown(OnSizeChanged);
        sizes.SetOptions(SegmentsSlicerWindow.SIZES.Select(static size => size.Name));
        sizes.SetValueWithoutNotify(0);
        sizes.Node.Preferred(FieldWidth);
        Element.AddDefButton(() => _onRemove(this)).SetIcon(Core.UISolution.Icons.REMOVE).Node.Preferred(RemoveWidth);
    }

    public int Count { get; set; } = 1;

    public SegmentSizeConfig? Size { get; set; }

    public Node? Element { get; }

    /// <summary>A text that is no whole number leaves the count as it was.</summary>
    public void OnCountChanged(string change)
    {
        if (int.TryParse(change, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count))
            Count = count;
    }

    public void OnSizeChanged(int index, string name) => Size = SegmentsSlicerWindow.SIZES[index];
}
