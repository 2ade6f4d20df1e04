/*
 * Sets a layout element's preferred size by state, then rebuilds the nearest layout group at once.
 * A dimension left out of the look goes back to LayoutSize.Unset.
 */
namespace Core.UI;

internal sealed class StateViewPreferredSize : StateView<LayoutElement, StateViewPreferredSizeData>
{
    protected override void Apply(LayoutElement target, StateViewPreferredSizeData data)
    {
        target.PreferredWidth = data.PreferredWidth;
        target.PreferredHeight = data.PreferredHeight;
        if (Node.GetInParent<LayoutGroup>() is { } group)
            Layout.RebuildNow(group);
    }
}

internal sealed record StateViewPreferredSizeData(
    float PreferredWidth = LayoutSize.Unset, float PreferredHeight = LayoutSize.Unset);
