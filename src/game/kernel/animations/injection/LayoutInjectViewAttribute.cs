namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Marks a view field of an animation, filled before it plays with the view of the model in another field.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class LayoutInjectViewAttribute(string modelFieldName, LayoutInjectViewFlags flags = LayoutInjectViewFlags.CreateIfNotExist)
    : Attribute
{
    public string ModelFieldName { get; } = modelFieldName;

    public LayoutInjectViewFlags Flags { get; } = flags;
}
