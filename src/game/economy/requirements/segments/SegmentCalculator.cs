/*
 * Turns a tier's requirements into interval texts for its id. For each valued requirement that ids
 * may show, the segment overload finds the nearest differing namesake on both sides through
 * Counterpart and passes the three to the overload that picks the brackets; Join then merges the
 * texts. Ascending expects tiers from the lowest threshold up, Descending from the highest down,
 * and in both the previous tier supplies the bound that the tier itself does not set.
 */
namespace Core.Requirements;

/// <summary>
/// Names a segment after its thresholds and its neighbours', such as "CoreLevel[20;50)". Analytics rely on the texts.
/// </summary>
internal static class SegmentCalculator
{
    public const string SEPARATOR = ";";
    public const string DEFAULT_SEGMENT_ID = "None";

    private const string Zero = "0";
    private const string Infinity = "Infinity";
    private const char Joint = '_';

    /// <summary>
    /// Without neighbouring lists the id is None even when curr has a threshold; otherwise only the
    /// first valued requirement of each list counts.
    /// </summary>
    public static string Calculate(
        IReadOnlyList<IRequirement>? prev, IReadOnlyList<IRequirement>? curr, IReadOnlyList<IRequirement>? next) =>
        prev is null && next is null
            ? DEFAULT_SEGMENT_ID
            : Calculate(Valued(prev).FirstOrDefault(), Valued(curr).FirstOrDefault(), Valued(next).FirstOrDefault());

    public static string Calculate(IRequirementT? prev, IRequirementT? curr, IRequirementT? next)
    {
        if ((curr ?? prev ?? next) is not { } named)
            return DEFAULT_SEGMENT_ID;

        // Without curr, a neighbour's name and operator choose the direction: after a tier with LT
        // 20 the text ends in [20;Infinity].
        return named + curr?.Operator switch
        {
            Operator.EQ => $"[{curr.Value}{SEPARATOR}{curr.Value}]",
            Operator.NE => $"]{curr.Value}{SEPARATOR}{curr.Value}[",
            _ => named.Operator is Operator.GT or Operator.GE ? Descending(prev, curr) : Ascending(prev, curr),
        };
    }

    public static string Calculate(ISegment? segment)
    {
        if (segment?.Requirements is not { } requirements)
            return DEFAULT_SEGMENT_ID;
        if (!Valued(requirements).Any())
            return Calculate(segment.Prev?.Requirements, null, segment.Next?.Requirements);

        var intervals = Valued(requirements)
            .Where(target => target is not ISegmentRequirement { ExcludeFromID: true })
            .Select(target => Calculate(
                Counterpart(segment, target, at => at.Prev), target, Counterpart(segment, target, at => at.Next)))
            .ToList();
        // The list is empty only when every valued requirement is excluded from ids.
        return intervals.Count == 0 ? DEFAULT_SEGMENT_ID : Join(intervals);
    }

    private static IEnumerable<IRequirementT> Valued(IReadOnlyList<IRequirement>? requirements) =>
        requirements?.OfType<IRequirementT>() ?? [];

    /// <summary>
    /// GE 20 after a tier with GE 50 gives [20;50); after GT 50 it gives [20;50], because 50 itself
    /// falls through to this tier.
    /// </summary>
    private static string Descending(IRequirementT? higher, IRequirementT? curr)
    {
        var isOutOfOrder = higher is Requirement<float> above && curr is Requirement<float> own && above.Value < own.Value;
        // A float bound below the tier's own threshold would reverse the interval, so Infinity is
        // written instead.
        var upper = higher?.Operator is Operator.GT or Operator.GE && !isOutOfOrder ? higher.Value : Infinity;
        var opening = curr?.Operator == Operator.GT ? '(' : '[';
        var closing = higher?.Operator == Operator.GT ? ']' : ')';
        return $"{opening}{curr?.Value ?? Zero}{SEPARATOR}{upper}{closing}";
    }

    /// <summary>
    /// LE 50 after a tier with LE 20 gives (20;50], because 20 already belongs to the tier before.
    /// </summary>
    private static string Ascending(IRequirementT? lower, IRequirementT? curr)
    {
        var from = lower?.Operator is Operator.LT or Operator.LE ? lower.Value : Zero;
        var opening = lower?.Operator == Operator.LE ? '(' : '[';
        var closing = curr?.Operator == Operator.LT ? ')' : ']';
        return $"{opening}{from}{SEPARATOR}{curr?.Value ?? Infinity}{closing}";
    }

    /// <summary>The nearest requirement of the same name, in one direction, that sets another threshold.</summary>
    private static IRequirementT? Counterpart(ISegment segment, IRequirementT target, Func<ISegment, ISegment?> step)
    {
        for (var neighbour = step(segment); neighbour is not null; neighbour = step(neighbour))
        {
            // Names are compared through ToString, which for RequirementInstallRealtime is the
            // unit of its value, so a neighbour measured in another unit is no namesake.
            var namesake = Valued(neighbour.Requirements).FirstOrDefault(other => other.ToString() == target.ToString());
            // A tier with the same value and operator sets no boundary here, so the walk goes on
            // past it.
            if (namesake is not null && (namesake.Value != target.Value || namesake.Operator != target.Operator))
                return namesake;
        }

        return null;
    }

    /// <summary>A beginning that all texts share, up to its last underscore, is written once.</summary>
    private static string Join(List<string> texts)
    {
        // For "A_X[1;2)" and "A_Y[0;5]" the shared length is 2, the prefix is "A_" and the result
        // is "A_X[1;2)_Y[0;5]"; without a shared underscore the prefix is empty.
        var shared = texts.Min(text => text.AsSpan().CommonPrefixLength(texts[0]));
        var prefix = texts[0][..(texts[0].AsSpan(0, shared).LastIndexOf(Joint) + 1)];
        return prefix + string.Join(Joint, texts.Select(text => text[prefix.Length..]));
    }
}
