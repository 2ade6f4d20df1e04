namespace Gemlace.Engine;

/// <summary>
/// Marks a field or property for the container to fill, or a method for it to call once they are filled. On a
/// parameter it gives an id; on a constructor it picks that one among several.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method
    | AttributeTargets.Parameter | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    public string? Id { get; set; }

    /// <summary>Without a binding the member keeps its value. A parameter is also optional when it has a default.</summary>
    public bool Optional { get; set; }
}
