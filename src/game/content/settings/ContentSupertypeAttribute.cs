namespace Game.ExportedContent;

/// <summary>Names the supertype that the settings must give to every campaign type that uses a configuration class.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal abstract class ContentSupertypeAttribute(string supertype) : Attribute
{
    public string Supertype => supertype;
}
