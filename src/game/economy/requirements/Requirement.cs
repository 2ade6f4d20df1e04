/*
 * Holds the operator and operand of a condition and shows them as text through IRequirementT,
 * while measuring and comparing are left to a checker.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>
/// Compares something measured with an operand. A subclass is named "Requirement..." and marked [JsonPolymorph].
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class Requirement<T> : IRequirement, IRequirementT
{
    private const string NamePrefix = "Requirement";

    [JsonProperty("Operator", Order = -3), JsonConverter(typeof(JsonConverterOperator))]
    private Operator _operator;

    [JsonProperty("Value", Order = -2)]
    private T _value = default!;

    /// <summary>
    /// Cuts 11 characters off the class name without looking at them, so RequirementLevel would
    /// give "Level", and a subclass outside that naming must override this.
    /// </summary>
    public virtual string Parameter => GetType().Name[NamePrefix.Length..];

    public Operator Operator
    {
        get => _operator;
        set => _operator = value;
    }

    public T Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>
    /// The invariant culture writes 1.5 the same way under every locale, and a null value becomes
    /// an empty text.
    /// </summary>
    public virtual string FormattedValue => Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "";

    string IRequirementT.Value => FormattedValue;

    public override string ToString() => Parameter;
}
