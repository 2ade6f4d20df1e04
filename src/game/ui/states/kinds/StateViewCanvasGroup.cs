/*
 * Writes a canvas group's four settings by state. A setting left out of a look takes the record's
 * default and does not keep the previous state's value.
 */
namespace Core.UI;

internal sealed class StateViewCanvasGroup : StateView<CanvasGroup, StateViewCanvasGroupData>
{
    protected override void Apply(CanvasGroup target, StateViewCanvasGroupData data)
    {
        target.Alpha = data.Alpha;
        target.Interactable = data.Interactable;
        target.BlocksRaycasts = data.BlocksRaycasts;
        target.IgnoreParentGroups = data.IgnoreParentGroups;
    }
}

internal sealed record StateViewCanvasGroupData(
    float Alpha = 1, bool Interactable = true, bool BlocksRaycasts = true, bool IgnoreParentGroups = false);
