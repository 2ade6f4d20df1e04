namespace Core.UI;

// Items, packs and rewards.
internal static partial class Kit
{
    /// <summary>An item's icon, fixed in the template. For one that the view chooses, see <see cref="ItemView"/>.</summary>
    public static Image Icon(ItemReference item, float size = 128) => Icon(item.Get().Sprite, size);

    /// <summary>An icon that the view fills: <c>icon.Item = reference</c>.</summary>
    public static ItemView ItemIcon(float size = 128)
    {
        var image = Icon((Sprite?)null, size);
        return image.Node.Add(new ItemView { _image = image });
    }

    /// <summary>
    /// An icon with its amount at the foot, legible on a coloured ground, or on cream where it is lettered as amounts on
    /// cream are. The view fills it: <c>pack.Model = ...</c>.
    /// </summary>
    public static PackView Pack(float size = 240, Format format = Format.DigitGrouping, bool onCream = false) =>
        Pack(new PackView { _format = format }, size, onCream);

    /// <summary>The same look for a pack view of your own.</summary>
    public static T Pack<T>(T view, float size = 240, bool onCream = false) where T : PackView
    {
        var icon = Icon((Sprite?)null).Stretch();
        var type = Math.Max(SmallestType, size * 0.3f);
        var amount = (onCream ? Amount(size: type) : Caption(size: type)).Stretch();
        // The amount keeps clear of the pack's sides, so that the amounts of a crowded row don't run together.
        (icon.Node.AnchorMin, amount.Node.AnchorMin, amount.Node.AnchorMax) = (new Vector2(0, 0.2f), new Vector2(0.05f, 0), new Vector2(0.95f, 0.36f));
        return Assemble(view, new Node("Pack", icon, amount).Sized(size), icon, amount);
    }

    /// <summary>An icon with "+40" beside it, as wide as it needs. It is lettered for cream unless given another style.</summary>
    public static PackView PackLine(float height = 150, Format format = Format.PrefixPlus, TextStyle? style = null)
    {
        var icon = Icon((Sprite?)null, height);
        var type = Math.Max(SmallestType, height * 0.66f);
        var amount = style is null ? Amount(size: type) : Text(default, type, style);
        return Assemble(new PackView { _format = format }, Row(height * 0.08f, icon, amount), icon, amount);
    }

    /// <summary>
    /// A row of packs that shrink to fit it. The view fills it: <c>await row.Show(reward)</c> or <c>row.Spawn(packs)</c>.
    /// </summary>
    /// <param name="element">The template of a pack, such as <see cref="PackView.LineAddress"/>.</param>
    public static PackListView RewardRow(
        float width = UI.DialogFrame.ContentWidth, float height = 240, string element = PackView.Address) =>
        Strip(width, height, 20).Named("Rewards").Add(new PackListView { _element = new AssetReference(element) });

    /// <summary>Gives a pack's view a state for each class of packs. The amount is hidden for those that have none.</summary>
    public static StateViewContainer WithPackStates(this Node root, Label amount)
    {
        amount.HiddenIn(nameof(PermanentPack), nameof(RechargedPack));
        return root.WithStates(
            nameof(ConsumablePack), nameof(TransientPack), nameof(UnlimitedPack), nameof(PermanentPack), nameof(RechargedPack));
    }

    private static T Assemble<T>(T view, Node root, Image icon, Label amount) where T : PackView
    {
        (view._container, view._image, view._label) = (root.WithPackStates(amount), icon, amount);
        return root.Add(view);
    }
}
