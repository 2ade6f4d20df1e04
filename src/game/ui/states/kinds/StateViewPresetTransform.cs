/*
 * The marker is read only when a state is applied, so later moves of it are not followed. A null
 * marker leaves the target where it is.
 */
namespace Core.UI;

/// <summary>Copies the placement of a marker node.</summary>
internal sealed class StateViewPresetTransform : StateView<Node, Node?>
{
    protected override void Apply(Node target, Node? data)
    {
        if (data is null)
            return;

        target.AnchorMin = data.AnchorMin;
        target.AnchorMax = data.AnchorMax;
        target.Pivot = data.Pivot;
        target.SizeDelta = data.SizeDelta;
        // Without a canvas above, the position is copied as Position, otherwise relative to the
        // anchors set above.
        if (target.GetInParent<Canvas>() is null)
            target.Position = data.Position;
        else
            target.AnchoredPosition = data.AnchoredPosition;
        target.Rotation = data.Rotation;
        target.LocalScale = data.LocalScale;
    }
}
