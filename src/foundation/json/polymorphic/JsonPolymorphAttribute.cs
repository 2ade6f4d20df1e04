namespace Core;

/// <summary>Gives a class the key under which it is read back through a base type: by default its short name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonPolymorphAttribute(string type = JsonPolymorphAttribute.TYPE) : Attribute
{
    public const string TYPE = "$Type";

    public string Type => type;
}
