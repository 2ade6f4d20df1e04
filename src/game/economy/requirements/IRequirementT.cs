namespace Core.Requirements;

/// <summary>A requirement with one operand, seen without its value type.</summary>
internal interface IRequirementT
{
    string Parameter { get; }

    Operator Operator { get; }

    string Value { get; }
}
