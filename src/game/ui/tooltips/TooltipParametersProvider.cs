namespace Core.UI;

/// <summary>Says how tooltips that point at its node are placed.</summary>
internal class TooltipParametersProvider : Component
{
    /// <summary>The provider's own node, unless set.</summary>
    internal Node? _target;
    internal TooltipPosition _position = TooltipParameters.DEFAULT_RELATIVE_POSITION;
    internal int _maxWidth = TooltipParameters.DEFAULT_MAX_WIDTH;
    internal int _maxHeight = TooltipParameters.DEFAULT_MAX_HEIGHT;
    internal float _timeout = TooltipParameters.DEFAULT_TIMEOUT;

    public TooltipParameters Parameters => new(_target ?? Node, _position, _maxWidth, _maxHeight, _timeout > 0 ? _timeout : null);
}
