namespace Core.Items;

internal partial class PackView
{
    /// <summary>An icon with its amount under it. It shrinks with its row.</summary>
    public const string Address = "economy/PackView";

    public const string SmallAddress = "economy/SmallPackView";

    /// <summary>An icon with "+40" beside it.</summary>
    public const string LineAddress = "economy/PackLine";

    [Template(Address)]
    private static Node Build() => Kit.Pack(300).Preferred(300, 300);

    [Template(SmallAddress)]
    private static Node BuildSmall() => Kit.Pack(190);

    [Template(LineAddress)]
    private static Node BuildLine() => Kit.PackLine();
}
