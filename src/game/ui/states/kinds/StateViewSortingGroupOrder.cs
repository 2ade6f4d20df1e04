/*
 * Changes a sorting group's place in the drawing order by state.
 */
namespace Core.UI;

internal sealed class StateViewSortingGroupOrder : StateView<SortingGroup, int>
{
    protected override void Apply(SortingGroup target, int data) => target.SortingOrder = data;
}
