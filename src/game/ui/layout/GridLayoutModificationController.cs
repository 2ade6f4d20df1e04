/*
 * Tries the rules in list order against an element count and runs the modifiers of the first that
 * passes on the grid, in their own order. The fallback modifiers run when no rule passes. Nothing
 * is reset between calls, so a value set for one count stays until a later modifier overwrites it.
 */
namespace Core.UI;

/// <summary>Adjusts a grid to the number of elements it will hold, by the first rule that the number passes.</summary>
internal sealed class GridLayoutModificationController : Component
{
    internal required GridLayoutGroup _gridLayoutGroup;
    internal IReadOnlyList<ModificationData> _modifications = [];
    internal IReadOnlyList<IGridLayoutModifier> _fallbackModifiers = [];

    public enum ComparisonOperator
    {
        Equal,
        NotEqual,
        Less,
        LessOrEqual,
        Greater,
        GreaterOrEqual,
        Modulo,
        InRange,
    }

    public void Apply(int elementCount)
    {
        // A passing rule without modifiers still ends the search: later rules are not tried and
        // the fallbacks run.
        var modifiers = PickModification(elementCount)?.Modifiers is { Count: > 0 } picked ? picked : _fallbackModifiers;
        foreach (var modifier in modifiers)
            modifier.Apply(_gridLayoutGroup);
    }

    /// <summary>
    /// Modulo 3 passes 0, 3 and 6; with a value of 0 it passes only a count of 0, which avoids
    /// dividing by zero.
    /// </summary>
    private static bool CheckConstraint(ModificationData rule, int count) => rule.Operator switch
    {
        ComparisonOperator.Equal => count == rule.Value,
        ComparisonOperator.NotEqual => count != rule.Value,
        ComparisonOperator.Less => count < rule.Value,
        ComparisonOperator.LessOrEqual => count <= rule.Value,
        ComparisonOperator.Greater => count > rule.Value,
        ComparisonOperator.GreaterOrEqual => count >= rule.Value,
        ComparisonOperator.Modulo => rule.Value == 0 ? count == 0 : count % rule.Value == 0,
        ComparisonOperator.InRange => count >= rule.Value && count <= rule.Value2,
        _ => false,
    };

    private ModificationData? PickModification(int elementCount) =>
        _modifications.FirstOrDefault(rule => CheckConstraint(rule, elementCount));

    /// <param name="Value2">The upper end of <see cref="ComparisonOperator.InRange"/>, itself included.</param>
    public sealed record ModificationData(
        ComparisonOperator Operator, int Value, IReadOnlyList<IGridLayoutModifier> Modifiers, int Value2 = 0);
}
