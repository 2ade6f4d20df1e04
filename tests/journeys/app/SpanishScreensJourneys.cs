/*
 * Walks a Spanish player through the main screens and fails on a label whose whole text is found
 * in the English tables and in no Spanish one. The set of such texts is built once, from the
 * en.txt files and the es.txt beside them, and both tests share it without changing it. After a
 * step to a new screen they call NoEnglishOn, which saves a picture and then searches the labels
 * in view.
 */
using Gemlace.Journeys.Results;

namespace Gemlace.Journeys.App;

/// <summary>A Spanish player's round of the main screens finds no English left on them.</summary>
public sealed class SpanishScreensJourneys
{
    /// <summary>
    /// Home comes last, so the settings are opened from there afterwards. The names need the
    /// "main.hud.tab." prefix, because the loop cuts its length off them.
    /// </summary>
    private static readonly string[] Tabs = ["main.hud.tab.shop", "main.hud.tab.museum", "main.hud.tab.daily", Journey.HubTab, "main.hud.tab.home"];

    // A whole English text that no Spanish text shares is English left behind.
    private static readonly HashSet<string> English = EnglishOnlyTexts();

    [Fact]
    public void The_tabs_and_the_settings_speak_Spanish()
    {
        using var game = Journey.Launch(Player.AtLevel(30) with { Language = "es" });
        game.UntilGalleryIsReady();
        NoEnglishOn(game, "gallery");

        foreach (var tab in Tabs)
        {
            game.Click(tab);
            game.Wait(2);
            // The picture is named by what follows the prefix: "main.hud.tab.shop" becomes "shop".
            NoEnglishOn(game, tab["main.hud.tab.".Length..]);
            if (tab == "main.hud.tab.shop")
            {
                // The short coin prices, such as "1,6k", take the Spanish decimal mark.
                var shortPrices = Scene.FindAll<Label>().Select(label => label.PlainText).Where(text => text.Length > 1 && text[^1] is 'k' or 'M' && char.IsDigit(text[0])).ToList();
                // At least one price must have a comma, so an empty list cannot pass. "1,6k" is
                // right, "1.6k" fails the next line, and "25k" counts for neither.
                Assert.Contains(shortPrices, text => text.Contains(','));
                Assert.DoesNotContain(shortPrices, text => text.Contains('.'));
            }
        }

        game.Click("Settings");
        NoEnglishOn(game, "settings");
        game.Click("settings.language");
        NoEnglishOn(game, "language");
    }

    [Fact]
    public void A_timed_level_its_menu_and_its_lose_screen_speak_Spanish()
    {
        using var game = Journey.Launch(Player.AtLevel(30) with { Language = "es" });
        game.ClickTile(30);
        game.UntilBoardIsReady();
        NoEnglishOn(game, "board");
        game.Click("Settings");
        NoEnglishOn(game, "level-menu");
        game.Click("Close");

        game.RunOutOfTime();
        NoEnglishOn(game, "lose");
    }

    private static void NoEnglishOn(Journey game, string screen)
    {
        // The picture comes before the search: it gives the screen a second to settle, and it is
        // there to look at when the assert fails.
        game.Picture($"spanish/{screen}", settleSeconds: 1);
        var left = Scene.FindAll<Label>()
            .Where(label => label.Node.ActiveInHierarchy && English.Contains(label.PlainText.Trim()))
            .Select(label => label.PlainText)
            .ToList();
        Assert.True(left.Count == 0, $"English on the {screen} screen: {string.Join(" | ", left)}");
    }

    private static HashSet<string> EnglishOnlyTexts()
    {
        var tables = Directory.EnumerateFiles(AssetFolder.Root, "en.txt", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) == "texts")
            .Select(path => (English: Values(path), Spanish: Values(Path.Combine(Path.GetDirectoryName(path)!, "es.txt"))))
            .ToList();
        // The Spanish texts of all tables are pooled, so a word such as "Total" that is right
        // Spanish in one table is not held against another.
        var spanish = tables.SelectMany(table => table.Spanish).ToHashSet();
        // Texts with arguments are filled in on screen, so only whole texts can be told apart.
        return [.. tables.SelectMany(table => table.English).Where(text => !text.Contains('{') && !text.Contains('<') && !spanish.Contains(text))];
    }

    /// <summary>
    /// Takes what follows the first equals sign, so "a=b=c" gives "b=c", and turns a written \n
    /// into a line break, as a label would show it. Blank lines and # comments are skipped. A
    /// missing file gives no values, so a table without es.txt leaves its English texts in the set
    /// unless another table has them in Spanish.
    /// </summary>
    private static IEnumerable<string> Values(string path) =>
        File.Exists(path)
            ? File.ReadLines(path).Where(line => line.Length > 0 && line[0] != '#' && line.Contains('=')).Select(line => line[(line.IndexOf('=') + 1)..].Replace("\\n", "\n").Trim())
            : [];
}
