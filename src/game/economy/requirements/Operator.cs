namespace Core.Requirements;

/// <summary>How a measured value, on the left, is compared with a requirement's operand.</summary>
internal enum Operator
{
    EQ,
    NE,
    LT,
    LE,
    GT,
    GE,

    /// <summary>The measured value is a whole multiple of the operand.</summary>
    MOD,
}
