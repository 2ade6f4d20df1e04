namespace Core.UI;

/// <summary>A bubble that points at a target, and the lines in it.</summary>
internal class TooltipModel(TooltipParameters parameters, string? prefab = null) : UIModel(prefab ?? Address)
{
    public const string Folder = "Assets/GameAssets/Common/Prefabs/Tooltips/";
    public const string Address = Folder + "Tooltip.prefab";
    public const string TextAddress = Folder + "TextTooltip.prefab";

    /// <summary>The module root that the lines go under.</summary>
    public const string ContentRoot = "root";

    public TooltipModel(Node target, TooltipPosition position = TooltipParameters.DEFAULT_RELATIVE_POSITION)
        : this(BuildParameters(target, position))
    {
    }

    public TooltipParameters Parameters => parameters;

    public List<IUIModuleInjection> Injections { get; } = [];

    /// <summary>Called at a press on the bubble.</summary>
    public Action? ClickCallback { get; set; }

    /// <summary>Called when the bubble has hidden.</summary>
    public Action? CloseCallback { get; set; }

    /// <summary>Keeps the bubble this far, in world units, from the screen's left and lower edges.</summary>
    public Vector2 MinOffset { get; set; }

    /// <summary>Keeps the bubble this far, in world units, from the screen's right and upper edges.</summary>
    public Vector2 MaxOffset { get; set; }

    /// <summary>
    /// Keeps the bubble a margin in layout units away from the screen's edges. The bubble measures the screen in world
    /// units, so the margin is scaled as its target is.
    /// </summary>
    public TooltipModel KeepClear(float margin)
    {
        var target = Parameters.Target;
        var scale = target.Width > 0 ? target.WorldRect.Width / target.Width : 1;
        MinOffset = MaxOffset = new Vector2(margin * scale);
        return this;
    }

    /// <summary>A target's own <see cref="TooltipParametersProvider"/> wins over the position.</summary>
    public static TooltipParameters BuildParameters(Node target, TooltipPosition position) =>
        target.Get<TooltipParametersProvider>()?.Parameters ?? new TooltipParameters(target, position);

    public static TooltipModel CreateTextTooltip(TooltipParameters parameters, LocalizationText text) =>
        new TooltipModel(parameters, TextAddress).AddContentText(text);

    public static TooltipModel CreateTextTooltip(
        Node target, LocalizationText text, TooltipPosition position = TooltipParameters.DEFAULT_RELATIVE_POSITION) =>
        CreateTextTooltip(BuildParameters(target, position), text);

    public TooltipModel AddContentText(LocalizationText text) => AddText(text, TooltipContentText.Address);

    /// <summary>A line in smaller type, for running text.</summary>
    public TooltipModel AddContentPlainText(LocalizationText text) => AddText(text, TooltipContentText.RichTextAddress);

    public TooltipModel AddContent(UIModuleInjection injection)
    {
        Injections.Add(injection);
        return this;
    }

    public TooltipModel SetLayer(UILayer layer)
    {
        Layer = layer;
        return this;
    }

    /// <summary>Whether it has the same target, position and kinds of lines. What the lines say is not compared.</summary>
    public bool ContentEquals(object? that) =>
        that is TooltipModel other
        && Parameters.Equals(other.Parameters)
        && Injections.Count == other.Injections.Count
        && Injections.TrueForAll(other.Injections.Contains);

    private TooltipModel AddText(LocalizationText text, string key) =>
        AddContent(new TooltipContentTextInjection(text, key, $"text_{Injections.Count}", Injections.Count));
}
