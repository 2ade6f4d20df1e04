namespace Core.Items;

internal partial class PackView
{
    /// <summary>An icon with its amount under it. It shrinks with its row.</summary>
    public const string Address = "economy/PackView";

    public const string SmallAddress = "economy/SmallPackView";

    /// <summary>The pack on a cream ground, such as an offer's tray.</summary>
    public const string OnCreamAddress = "economy/PackOnCreamView";

    /// <summary>The small pack on a cream ground, such as an offer's tray.</summary>
    public const string SmallOnCreamAddress = "economy/SmallPackOnCreamView";

    /// <summary>An icon with "+40" beside it.</summary>
    public const string LineAddress = "economy/PackLine";

    [Template(Address)]
    private static Node Build() => Kit.Pack(300).Preferred(300, 300);

    [Template(OnCreamAddress)]
    private static Node BuildOnCream() => Kit.Pack(300, onCream: true).Preferred(300, 300);

    [Template(SmallAddress)]
    private static Node BuildSmall() => Kit.Pack(190);

    [Template(SmallOnCreamAddress)]
    private static Node BuildSmallOnCream() => Kit.Pack(190, onCream: true);

    [Template(LineAddress)]
    private static Node BuildLine() => Kit.PackLine();
}
