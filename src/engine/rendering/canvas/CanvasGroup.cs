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

    /// <summary>False makes controls below ignore the pointer, which they still stop.</summary>
    public bool Interactable { get; set => SetInput(ref field, value); } = true;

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

    public static bool IsInteractableAt(Node node) => Multiply(node, static group => group.Interactable ? 1 : 0) > 0;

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
