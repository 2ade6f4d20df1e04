/*
 * Decides whether a measured value satisfies a requirement, by the requirement's operator and
 * operand. Booleans, strings and other structs go to Equality, which knows only EQ and NE; numbers
 * go through Compare, and parsed versions reach Order. RequirementCheckerBase calls these methods
 * from the rules it builds, and an operator that a path does not handle gives false.
 */
namespace Core.Requirements;

/// <summary>Compares a measured value with a requirement's operand.</summary>
internal static class RequirementExtensions
{
    /// <summary>Fractions that agree to eight places are equal.</summary>
    public const long PRECISION = 100_000_000;

    public static bool Check(this Requirement<bool> requirement, bool value) =>
        Equality(requirement.Operator, value == requirement.Value);

    public static bool Check(this Requirement<string> requirement, string? value) =>
        Equality(requirement.Operator, string.Equals(value, requirement.Value, StringComparison.Ordinal));

    public static bool Check(this Requirement<int> requirement, int value) =>
        Compare(requirement.Operator, value, requirement.Value);

    public static bool Check(this Requirement<long> requirement, long value) =>
        Compare(requirement.Operator, value, requirement.Value);

    /// <summary>
    /// Both sides are scaled and cut to whole numbers so that ordering and MOD share the integer
    /// path: 1.5 MOD 0.5 becomes 150000000 % 50000000, which is 0, so it holds.
    /// </summary>
    public static bool Check(this Requirement<float> requirement, float value) =>
        Compare(requirement.Operator, (long)(value * PRECISION), (long)(requirement.Value * PRECISION));

    public static bool Check<T>(this Requirement<T> requirement, T value) where T : struct =>
        Equality(requirement.Operator, value.Equals(requirement.Value));

    /// <summary>An absent version only differs; asking whether it is lower is an error.</summary>
    public static bool Check(this Requirement<string> requirement, Version? value)
    {
        // An operand that does not parse, such as "5" without a minor part, fails the check under
        // every operator, NE included.
        if (!Version.TryParse(requirement.Value, out var operand))
            return false;
        if (requirement.Operator is Operator.LT or Operator.LE)
            ArgumentNullException.ThrowIfNull(value);

        return value is null ? requirement.Operator == Operator.NE : Order(requirement.Operator, value.CompareTo(operand));
    }

    /// <summary>The verdict of an operator that only knows equal and different.</summary>
    public static bool Equality(Operator op, bool isEqual) => op == (isEqual ? Operator.EQ : Operator.NE);

    private static bool Compare(Operator op, long value, long operand) =>
        op == Operator.MOD ? IsMultiple(value, operand) : Order(op, value.CompareTo(operand));

    /// <summary>
    /// Zero and -1 are taken out first because % throws on a zero divisor and on long.MinValue %
    /// -1.
    /// </summary>
    private static bool IsMultiple(long value, long operand) => operand switch
    {
        0 => value == 0,
        -1 => true,
        _ => value % operand == 0,
    };

    private static bool Order(Operator op, int order) => op switch
    {
        Operator.EQ => order == 0,
        Operator.NE => order != 0,
        Operator.LT => order < 0,
        Operator.LE => order <= 0,
        Operator.GT => order > 0,
        Operator.GE => order >= 0,
        _ => false,
    };
}
