using Game.Trophies;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// A landscape window lends the events hub its sides: its rows stand two abreast there, each whole in the window and
/// no smaller than its words allow, while a portrait window keeps the phone's single column.
/// </summary>
public sealed class WideHubJourneys
{
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(720, 1600, 1)]
    [InlineData(900, 700, 2)]
    [InlineData(1280, 720, 2)]
    public void TheRowsStandAsManyAbreastAsTheWindowHolds(int width, int height, int abreast)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents() with { ScreenSize = new Vector2Int(width, height) });
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        game.Picture($"hub/rows-{width}x{height}");

        var rows = hub.Views.Select(view => view.Transform).OrderBy(row => row.SiblingIndex).Select(ScreenRect).ToList();
        Assert.True(rows.Count > abreast, $"{rows.Count} rows");
        var firstLine = rows.TakeWhile(row => Math.Abs(row.Center.Y - rows[0].Center.Y) < rows[0].Height / 2).ToList();
        Assert.Equal(abreast, firstLine.Count);
        Assert.All(rows, row => Assert.True(row.X >= 0 && row.XMax <= width, $"A row at {row} leaves the window."));
        Assert.All(firstLine.Skip(1).Zip(firstLine), pair => Assert.True(pair.First.X > pair.Second.XMax, $"{pair.First} runs into {pair.Second}."));

        // Side by side they keep most of their size: a row is never much narrower than in a portrait column.
        var portraitRow = EventsHubWindow.RowWidth * Math.Min(Screen.Width / Kit.CanvasWidth, Screen.Height / 1920f);
        Assert.All(rows, row => Assert.True(row.Width >= 0.85f * portraitRow - 1, $"A row {row.Width:F0} wide, {portraitRow:F0} in a column."));

        // A row beside another takes its own taps.
        game.Click("Trophy room row");
        game.Sees<TrophyRoomWindow>();
    }

    // Every event draws its row at the size of every other, so that the rows that stand side by side make even lines
    // and a column reads as one list: a level-50 player with every event running, the premium events shop's row and the
    // royal vault's among them. The vault's card, which the premium events shop shows taller, keeps its words apart.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void RowsSideBySideLineUp(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().WithOffers("RoyalTreasuresOffer") with { ScreenSize = new Vector2Int(width, height) });
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        game.Picture($"hub/lines-{width}x{height}");

        var rows = hub._listContainer.Children.Where(row => row.ActiveSelf).OrderBy(row => row.SiblingIndex)
            .Select(row => (row.Name, Rect: ScreenRect(row))).ToList();
        Assert.True(rows.Count >= 8, $"{rows.Count} rows");
        Assert.Contains(rows, row => row.Name == "Premium shop");
        Assert.All(rows, row => Assert.True(Math.Abs(row.Rect.Height - rows[0].Rect.Height) < 1,
            $"The {row.Name} is {row.Rect.Height:F0} tall, the {rows[0].Name} {rows[0].Rect.Height:F0}."));
        foreach (var line in rows.GroupBy(row => Math.Round(row.Rect.Center.Y / rows[0].Rect.Height * 4)))
            Assert.All(line, row => Assert.True(Math.Abs(row.Rect.Y - line.First().Rect.Y) < 1, $"The {row.Name} {row.Rect} stands out of the line of the {line.First().Name} {line.First().Rect}."));

        var vault = hub.Views.OfType<Game.PremiumEventsShop.PremiumEventsShopItem>().Single().Node;
        hub._scrollView.ScrollToCenter(vault, 0, Ease.Linear).Forget();
        game.Wait(1);
        game.Picture($"hub/lines-vault-{width}x{height}");
        // Its words keep apart, and off the price with the struck price over it.
        var price = vault.GetAllInChildren<Button>().Single(button => button.Node.Name == "Price button" && button.Node.ActiveInHierarchy).Node;
        var words = vault.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim() != "")
            .Select(label => (Text: label.PlainText, Rect: label.TextBounds.Transform(label.Node.LocalToWorld), OnPrice: label.Node.IsChildOf(price))).ToList();
        var priced = words.Where(word => word.OnPrice).Select(word => word.Rect).Append(price.WorldRect).ToList();
        var lines = words.Where(word => !word.OnPrice).ToList();
        Assert.True(lines.Count >= 3, $"{lines.Count} lines on the vault's row");
        foreach (var (text, rect, _) in lines)
        {
            foreach (var (other, otherRect, _) in lines.Where(word => word.Text != text))
                Assert.False(rect.Overlaps(otherRect), $"\"{text}\" {rect} runs into \"{other}\" {otherRect}.");
            Assert.All(priced, part => Assert.False(rect.Overlaps(part), $"\"{text}\" {rect} runs into the price {part}."));
        }
    }

    // The vault's way in for a video reads at the row's type: squeezed between the countdown and the progress, its two
    // lines shrank to the smallest type, about half the size of the countdown over them, and ran past their box.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheVaultsVideoLineReadsAtTheRowsType(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().WithOffers("RoyalTreasuresOffer") with { ScreenSize = new Vector2Int(width, height) });
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        var vault = hub.Views.OfType<Game.PremiumEventsShop.PremiumEventsShopItem>().Single().Node;
        hub._scrollView.ScrollToCenter(vault, 0, Ease.Linear).Forget();
        game.Wait(1);
        game.Picture($"hub/vault-video-{width}x{height}");

        var labels = vault.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
        var video = labels.Single(label => label.PlainText.StartsWith("Watch a short video", StringComparison.Ordinal));
        var countdown = vault.GetAllInChildren<Timer>().Single(timer => timer.Node.ActiveInHierarchy).Node.GetInChildren<Label>()!;
        Assert.True(video.FittedFontSize >= 0.9f * countdown.FittedFontSize,
            $"\"{video.PlainText}\" is set at {video.FittedFontSize:0}, the countdown over it at {countdown.FittedFontSize:0}.");
        Assert.True(video.TextBounds.Height <= video.Node.Height + 1, $"The line runs {video.TextBounds.Height:0} high in a box of {video.Node.Height:0}.");
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
