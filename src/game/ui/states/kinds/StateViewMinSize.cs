/*
 * Sets a layout element's minimum size by state, then rebuilds the nearest layout group at once.
 */
namespace Core.UI;

internal sealed class StateViewMinSize : StateView<LayoutElement, StateViewMinSizeData>
{
    protected override void Apply(LayoutElement target, StateViewMinSizeData data)
    {
        target.MinWidth = data.MinWidth;
        target.MinHeight = data.MinHeight;
        // The search starts from this view's own node, even when Target is set to another.
        if (Node.GetInParent<LayoutGroup>() is { } group)
            Layout.RebuildNow(group);
    }
}

internal sealed record StateViewMinSizeData(float MinWidth = LayoutSize.Unset, float MinHeight = LayoutSize.Unset);
