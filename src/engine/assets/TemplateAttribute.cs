namespace Gemlace.Engine;

/// <summary>Files a static method without parameters, which returns a node or a component on one, under an address.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address => address;

    /// <summary>32 hexadecimal digits; derived from the address when left out.</summary>
    public string? Id { get; set; }
}
