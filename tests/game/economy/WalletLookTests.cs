namespace Game.Tests;

// Every balance a player holds is drawn its own way, so that the museum's two gems, or any two counters side by side,
// are never read as one currency.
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

    // The win screen pays the league's points and the pass's stars side by side, each with its number: told apart at a
    // glance by their outlines, not only by their colours.
    [Fact]
    public void TheLeaguesPointsAndThePassStarsHaveOutlinesOfTheirOwn()
    {
        using var run = Run.Begin();
        var (points, stars) = (Outline(Assets.Get<Item>("leagues/items/LeaguePoints")), Outline(Assets.Get<Item>("battlepass/items/PassStar")));
        var both = points.Zip(stars).Count(pair => pair.First && pair.Second);
        var either = points.Zip(stars).Count(pair => pair.First || pair.Second);
        Assert.True(either > 0, "The two items draw nothing.");
        Assert.True(both < 0.8 * either, $"The league's points and the pass's stars share {100 * both / either}% of their outline.");

        static bool[] Outline(Item item) => [.. Look(item).Select(pixel => pixel.A > 127)];
    }

    // The daily quests pay points and the pass pays stars, both counted on screens a player opens one after the other:
    // the quests' points are not another blue star.
    [Fact]
    public void TheDailyQuestsPointsAreNotThePassStarsBlue()
    {
        using var run = Run.Begin();
        var (points, stars) = (Look(Assets.Get<Item>("quests/items/DailyPoint")), Look(Assets.Get<Item>("battlepass/items/PassStar")));
        Assert.True(BlueShare(stars) > 0.2, "The pass's star is no longer blue: this test guards the wrong pair.");
        Assert.True(BlueShare(points) < 0.1, $"{100 * BlueShare(points):0}% of the daily quests' point is blue, as the pass's star is.");

        static double BlueShare(Color32[] look)
        {
            var drawn = look.Where(pixel => pixel.A > 127).ToList();
            return drawn.Count == 0 ? 0 : drawn.Count(pixel => pixel.B > pixel.R + 40 && pixel.B > pixel.G) / (double)drawn.Count;
        }
    }

    private static Color32[] Look(Item item) =>
        item.Sprite is { } sprite ? sprite.ToTexture(Side, Side).Pixels.ToArray() : [];
}
