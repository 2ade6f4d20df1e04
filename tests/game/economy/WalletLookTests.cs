namespace Game.Tests;

// Every balance a player holds is drawn its own way, so that the museum's gems beside the gems of the top bar, or any
// two counters side by side, are never read as one currency.
public sealed class WalletLookTests
{
    private const int Side = 48;

    [Fact]
    public void NoTwoItemsOfTheWalletLookAlike()
    {
        using var run = Run.Begin();
        var items = Assets.Get<ItemConfig>("economy/ItemConfig").Items;
        var looks = items.Select(reference => (Name: $"{Assets.Get<Item>(reference).Sprite?.Name} ({reference.AssetId})", Pixels: Look(Assets.Get<Item>(reference)))).ToList();

        var twins = looks.SelectMany((one, index) => looks.Skip(index + 1)
            .Where(other => one.Pixels.SequenceEqual(other.Pixels)).Select(other => $"{one.Name} and {other.Name}")).ToList();

        Assert.True(looks.Count > 10, "The wallet's items were not found.");
        Assert.True(twins.Count == 0, "These look alike: " + string.Join(", ", twins));
    }

    private static Color32[] Look(Item item) =>
        item.Sprite is { } sprite ? sprite.ToTexture(Side, Side).Pixels.ToArray() : [];
}
