namespace Core.Items;

/// <summary>How a pack's amount is written.</summary>
[Flags]
internal enum Format
{
    None = 0,
    DigitGrouping = 1,
    ShortLiteral = 2,

    /// <summary>A plus before grouped digits. It has no bit of its own.</summary>
    PrefixPlus = DigitGrouping | ShortLiteral,

    /// <summary>A count of one is not written.</summary>
    ExcludeOne = 4,
}
