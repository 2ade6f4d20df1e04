using System.Runtime.CompilerServices;

namespace Gemlace.Engine;

/// <summary>Fades the graphics on and below its node together, and switches their input.</summary>
public sealed class CanvasGroup : Component
{
    private static readonly RunLocal<StrongBox<int>> InputChangesCell = new(() => new StrongBox<int>());

    public float Alpha
    {
        get;
        set
        {
            value = Mathf.Clamp01(value);
            if (field != value)
                Redraw.Request();
            field = value;
        }
    } = 1;

    /// <summary>False makes controls below ignore the pointer, which they still stop, and look disabled.</summary>
    public bool Interactable { get; set => SetInput(ref field, value); } = true;

    /// <summary>
    /// True makes controls below ignore the pointer for a moment, as while they move in or out, with no change to how
    /// they look: they are not disabled, only not yet, or no longer, to be pressed.
    /// </summary>
    public bool HoldsInput { get; set => SetInput(ref field, value); }

    /// <summary>False lets the pointer through.</summary>
    public bool BlocksRaycasts { get; set => SetInput(ref field, value); } = true;

    public bool IgnoreParentGroups { get; set => SetInput(ref field, value); }

    /// <summary>
    /// Counts the changes of any group's say over input, its coming and going included, so that whoever follows it
    /// needs to look up the tree again only when this has moved.
    /// </summary>
    public static int InputChanges => InputChangesCell.Value.Value;

    /// <summary>The next group up the tree. The draw order keeps it.</summary>
    internal CanvasGroup? Outer { get; set; }

    internal float EffectiveAlpha => IgnoreParentGroups || Outer is null ? Alpha : Alpha * Outer.EffectiveAlpha;

    /// <summary>The product of the alphas of the groups that apply to a node.</summary>
    public static float AlphaAt(Node node) => Multiply(node, static group => group.Alpha);

    /// <summary>Whether the groups that apply to a node let its controls take the pointer now.</summary>
    public static bool IsInteractableAt(Node node) => Multiply(node, static group => group.Interactable && !group.HoldsInput ? 1 : 0) > 0;

    /// <summary>Whether some group that applies to a node disables its controls, rather than only holding them a moment.</summary>
    public static bool IsDisabledAt(Node node) => Multiply(node, static group => group.Interactable ? 1 : 0) <= 0;

    public static bool BlocksRaycastsAt(Node node) => Multiply(node, static group => group.BlocksRaycasts ? 1 : 0) > 0;

    protected override void OnEnable() => InputChangesCell.Value.Value++;

    protected override void OnDisable() => InputChangesCell.Value.Value++;

    private static void SetInput(ref bool field, bool value)
    {
        if (field != value)
            InputChangesCell.Value.Value++;
        field = value;
    }

    private static float Multiply(Node? node, Func<CanvasGroup, float> factor)
    {
        var product = 1f;
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                continue;

            product *= factor(group);
            if (group.IgnoreParentGroups)
                break;
        }

        return product;
    }
}
