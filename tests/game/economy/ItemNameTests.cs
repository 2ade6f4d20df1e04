namespace Game.Tests;

// A tap on a reward's icon says what the item is: every item that the game itself ships can be named so.
public sealed class ItemNameTests
{
    [Fact]
    public void EveryShippedItemIsNamedInEveryLanguage()
    {
        using var run = Run.Begin();
        var items = Assets.All<Item>().Where(item => item.GetType() == typeof(Item)).ToList();
        var (english, spanish) = (LocalizationTests.ShippedTexts(Locale.EN), LocalizationTests.ShippedTexts(Locale.ES));

        Assert.True(items.Count > 30, "The shipped items were not found.");
        var unnamed = items.Where(item => item.Name is not { } key || !english.ContainsKey(key) || !spanish.ContainsKey(key))
            .Select(item => $"{item.Sprite?.Name} ({item.AssetId})").ToList();
        Assert.True(unnamed.Count == 0, "These items have no name to show: " + string.Join(", ", unnamed));
    }
}
