namespace Core.UI;

/// <summary>Takes the node out of its layout in the states whose look is true.</summary>
internal sealed class StateViewLayoutElement : StateView<LayoutElement, bool>
{
    protected override void Apply(LayoutElement target, bool data) => target.IgnoreLayout = data;
}
