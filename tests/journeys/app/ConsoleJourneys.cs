using System.Globalization;
using Core.Cheats;
using Game.CoreKernel.Gemlace.UI;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.App;

public sealed class ConsoleJourneys
{
    [Fact]
    public void ThePlayersBuildHasNoConsole()
    {
        using var game = Journey.Launch();
        Assert.Null(Scene.Find<DebugConsole>(includeInactive: true));
    }

    [Fact]
    public void TheOpenConsoleLiesOverTheBannerAdAndTakesItsClicks()
    {
        using var game = Journey.Launch(Player.AtLevel(22).AsDeveloper());
        game.DropAdTokens();
        game.Play(22).Forget();
        game.UntilBoardIsReady();
        var card = game.Sees<Gemlace.Platform.HouseBanner>().Node.Find("Strip/Card")!;
        game.Click("Developer");
        game.Until(() => game.Sees<DebugConsole>().IsOpen, "the console to open");
        game.Wait(0.5);
        game.Picture("app/console-over-banner");
        var console = game.Sees<DebugConsole>();
        Assert.All(new[] { console._window, console._infoBox }, sheet => Assert.Equal(1, sheet.Get<Image>()!.Color.A, 0.001f));

        var hit = EventSystem.Raycast(Journey.PointOf(card))?.Node;
        Assert.True(hit?.GetInParent<DebugConsole>() is not null, $"A press on the banner's place reaches {hit?.Name ?? "nothing"}, not the console.");
        game.Click("Close", game.Sees<DebugConsole>().Node);
        game.Until(() => !game.Sees<DebugConsole>().IsOpen, "the console to close");
        Assert.True(game.CanClick(card));
    }

    // The console's Close lies over the settings gear. A cheat that closes the console as it acts leaves a click aimed at
    // Close, or a second click on it, to fall on the gear: it opens nothing, and the gear takes the next click.
    // A level in parts is won part after part, which takes the cheat a few seconds: the gear waits for the win screen.
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.2)]
    public void AClickWhereTheConsolesCloseStoodOpensNothingUnderIt(double afterTheCheat)
    {
        using var game = Journey.Launch(Player.AtLevel(19).AsDeveloper());
        game.Play(19).Forget();
        game.UntilBoardIsReady();
        game.Click("Developer");
        var console = game.Sees<DebugConsole>();
        game.Until(() => console.IsOpen, "the console to open");
        var close = Journey.PointOf(console.Node.SelfAndDescendants().First(node => node.Name == "Close"));
        game.ClickAt(close);
        game.ClickAt(close);
        game.Until(() => !console.IsOpen, "the console to close");
        game.Wait(1);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "A second click on the console's Close opened the settings.");
        Assert.True(EventSystem.Raycast(close)?.Node.GetInParent<DebugConsole>() is null, "Nothing lies under the console's Close.");
        game.ClickAt(close);
        game.Sees<Game.Settings.SettingsWindow>();
        game.Back();
        game.SeesNo<Game.Settings.SettingsWindow>();

        game.Click("Developer");
        game.Click("Search");
        game.Type("Win Level");
        game.Click("Win Level");
        game.Until(() => !console.IsOpen, "the cheat to close the console");
        game.Wait(afterTheCheat);
        game.ClickAt(close);
        game.Sees<WinScreen>();
        game.Wait(1);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "A click where the console's Close stood opened the settings.");
    }

    // A second click aimed at the console's Close lands a few pixels off as often as not: on the gear's part that stood
    // just below Close it opens nothing either, in a tall window and in a small one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void ASecondClickJustOffTheConsolesCloseOpensNotTheGearUnderIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(19).AsDeveloper());
        game.Resize(width, height);
        game.Play(19).Forget();
        game.UntilBoardIsReady();
        game.Click("Developer");
        var console = game.Sees<DebugConsole>();
        game.Until(() => console.IsOpen, "the console to open");
        var closeNode = console.Node.SelfAndDescendants().First(node => node.Name == "Close");
        var close = closeNode.WorldRect;
        game.ClickAt(Journey.PointOf(closeNode));
        game.Until(() => !console.IsOpen, "the console to close");

        var gear = game.Sees<Game.Settings.SettingsButton>().Node;
        var gearRect = ScreenRect(gear);
        var off = new Vector2(Math.Clamp(close.Center.X, gearRect.X + 2, gearRect.XMax - 2),
            close.Y > gearRect.Y ? close.Y - 3 : close.Y + close.Height + 3);
        Assert.True(gearRect.Contains(off) && !close.Contains(off), $"Close {close} and the gear {gearRect} leave no point of the gear just off Close.");
        game.Wait(0.3);
        game.ClickAt(off);
        game.Wait(1);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), $"A click just off the console's Close, at {off}, opened the settings.");
        game.ClickAt(off);
        game.Sees<Game.Settings.SettingsWindow>();
    }

    // The console lies over everything and answers whatever the game beneath has blocked: here the gallery's presentation
    // of a win, which takes no input until its bar has risen. Its Close closes it at once, and so does the back key.
    [Fact]
    public void TheConsoleAnswersItsCloseAndTheBackKeyWhileTheGameBeneathTakesNoInput()
    {
        using var game = Journey.Launch(Player.AtLevel(11).AsDeveloper());
        game.ClickTile(11);
        game.WinByClicks();
        var board = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>(view => view.IsInitialized);
        game.Until(() => board._trailFX.ActiveSelf, "the trail to fly");
        var presentation = game.Get<Module.Game.MetaGallery.Runtime.UI.BoardController>();
        var console = game.Sees<DebugConsole>();

        game.Press(Key.F1);
        Assert.True(console.IsOpen && presentation.ProgressUpdateActive, "The presentation was over before the console opened.");
        game.ClickAt(Journey.PointOf(console.Node.SelfAndDescendants().First(node => node.Name == "Close")), early: true);
        Assert.False(console.IsOpen, "The console's Close did nothing while the gallery beneath took no input.");

        game.Press(Key.F1);
        game.Press(Key.Escape);
        Assert.True(!console.IsOpen && presentation.ProgressUpdateActive, "The back key did not close the console over the presentation.");
    }

    // A cheat that jumps to a level closes the console as the loading screen comes up, and the next level's gear takes
    // input only once the level is on screen: a click aimed at Close soon after, once the console has gone, opens
    // nothing under it, however long the loading took.
    [Fact]
    public void AClickWhereCloseStoodOpensNothingOnTheLevelThatTheConsoleJumpedTo()
    {
        using var game = Journey.Launch(Player.AtLevel(13).AsDeveloper());
        game.Play(13).Forget();
        game.UntilBoardIsReady();
        var console = game.Sees<DebugConsole>();
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("Progression");
        game.Wait(0.3);
        var play = Scene.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Text == "Play");
        var next = play.Node.Parent!.SelfAndDescendants().Select(node => node.Get<Button>())
            .First(button => button is not null && button.Node.Name == "+1")!;
        var close = Journey.PointOf(console.Node.SelfAndDescendants().First(node => node.Name == "Close"));
        var oldGear = game.Sees<Game.Settings.SettingsButton>();
        game.Click(next.Node);
        game.Until(() => !console.IsOpen, "the jump to close the console");
        Game.Settings.SettingsButton? gear = null;
        game.Until(() => (gear = Scene.Find<Game.Settings.SettingsButton>()) is not null && gear != oldGear && game.CanClick(gear.Node),
            "the gear of the level jumped to to take clicks");
        Assert.Equal(14, game.Get<Game.CoreKernel.Gemlace.GameplayManager>().LevelInfo.Index);

        // As a player who sees the level come and only then clicks to close the console that has gone.
        game.Wait(0.7);
        game.ClickAt(close);
        game.Wait(1);
        Assert.False(game.Shows<Game.Settings.SettingsWindow>(), "A click where the console's Close stood opened the settings of the level jumped to.");
        game.ClickAt(close);
        game.Sees<Game.Settings.SettingsWindow>();
    }

    private static Rect ScreenRect(Node node)
    {
        var world = node.WorldRect;
        var camera = Camera.For(node);
        var (a, b) = (camera?.WorldToScreen(world.Min) ?? world.Min, camera?.WorldToScreen(world.Min + world.Size) ?? world.Min + world.Size);
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
    }

    // The search box reads from the start of what is typed, and the gallery's "Total" steps the count of levels won.
    [Fact]
    public void TheSearchReadsFromItsStartAndTheProgressionsTotalSteps()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsBack();
        game.Click("Developer");
        game.Click("Search");
        game.Type("Progression");
        game.Wait(0.3);
        var field = game.Sees<DebugConsole>()._search;
        var (text, area) = (field.Label.TextBounds, field.Label.Node.Rect);
        Assert.True(text.XMax <= area.XMax + 1 && field.Text == "Progression", $"The search's words \"{field.Text}\" {text} run past its box {area}.");
        game.Picture("app/console-search");

        field.Text = "zzqx";
        game.Wait(0.3);
        game.SeesText("Nothing here matches \"zzqx\".");
        field.Text = "Progression";
        game.Wait(0.3);

        var statistics = game.Get<Game.Gameplay.StatisticsManager>();
        var before = statistics.LevelCompletions;
        var total = Scene.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Text == "Total");
        var plus = total.Node.Parent!.SelfAndDescendants().Select(node => node.Get<Button>())
            .Last(button => button is not null && button.Node.Name == "+1")!;
        game.Click(plus.Node);
        Assert.Equal(before + 1, statistics.LevelCompletions);
        Assert.Contains(total.Node.Parent!.GetAllInChildren<TextField>(), box => box.Text == $"{before + 1}");
    }

    [Fact]
    public void ADaysJumpSurvivesARelaunch()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Click("Developer");
        game.Click("!General");
        game.Click("1 day");
        game.SeesText("+01:00:00:00");
        game.Picture("app/console-cheats");

        game.Relaunch();
        Assert.Equal(TimeMachine.DAY_IN_S, TimeMachine.Timelapse);
    }

    // The panel's clock ticks while it is up, at every speed of the game and when the game stands still, and a move
    // of the clock by any cheat shows on it at once.
    [Fact]
    public void ThePanelsClockTicksWhileItIsUpAndFollowsAClockMoveAtOnce()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("!General");
        Label ReadOut(string title) => game.Sees<Label>(label => label.Node.ActiveInHierarchy && label.Text.StartsWith(title, StringComparison.Ordinal));

        foreach (var scale in new[] { 1f, 0f })
        {
            Time.Scale = scale;
            var (gameTime, realTime) = (ReadOut("Game time:").Text, ReadOut("Real time:").Text);
            game.Wait(2.5);
            Assert.NotEqual(gameTime, ReadOut("Game time:").Text);
            Assert.NotEqual(realTime, ReadOut("Real time:").Text);
        }

        Time.Scale = 1;
        TimeCheatProvider.Advance(game.Get<IProfileManager>(), game.Get<EventDispatcher>(), TimeMachine.DAY_IN_S);
        game.Step();
        Assert.Equal("Timelapse:\n+01:00:00:00", ReadOut("Timelapse:").Text);
        Assert.Equal(TimeMachine.Now().ToString("yyyy.MM.dd HH:mm", CultureInfo.InvariantCulture), ReadOut("Game time:").Text[11..27]);
    }

    [Fact]
    public void ACheatIsFoundBySearchingAndTheLogTellsWhatItDid()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("empty sc");
        game.Click("Empty Scene");
        game.Sees<EmptyHUD>();
        game.SeesNo<DefaultLoadingScreen>();
        Assert.False(game.Sees<DebugConsole>().IsOpen);
        game.Picture("app/empty-state");

        game.Press(Key.F1);
        game.Sees<DebugConsole>()._search.Text = "[GameState]";
        game.Click("Log");
        game.SeesText("[GameState] EmptyState: Enter");
        game.Picture("app/console-log");
        game.Back();
        game.Until(() => !game.Sees<DebugConsole>().IsOpen, "the console to close");
    }

    [Fact]
    public void AComposedRewardIsShownAndPaid()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var coin = ItemReference.At("economy/items/Coin");
        var before = game.Get<ItemManager>().Get<ConsumablePack>(coin).Amount;
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("RewardScreen");
        foreach (var button in new[] { "Items", "Coin", "+1", "Add Consumable Reward", "Show RewardScreen" })
            game.Click(button);

        game.Sees<RewardScreen>();
        game.Wait(3);
        game.ClickAt(Journey.PointOf(game.Sees<RewardScreen>().Node));
        game.Until(() => game.Get<ItemManager>().Get<ConsumablePack>(coin).Amount == before + 2, "the coins to be paid");
    }

    [Fact]
    public void TheLanguageSwitchInTheToolbarStepsThroughEightLanguagesBackToEnglish()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var localization = game.Get<ILocalizationManager>();
        game.Press(Key.F1);
        game.Picture("app/console-language");

        var shown = Locale.EN;
        foreach (var next in new[] { Locale.RU, Locale.FR, Locale.DE, Locale.ES, Locale.PT, Locale.JA, Locale.KO, Locale.EN })
        {
            game.Click(shown.ToString());
            game.Until(() => localization.Locale == next, $"the language {next}");
            Assert.Equal(next.ToString(), game.Sees<SelectLanguageAdminControl>()._languageText.Text);
            shown = next;
        }

        // The control goes with the console, and comes back with it.
        game.Press(Key.F1);
        game.SeesNo<SelectLanguageAdminControl>();
        game.Press(Key.F1);
        game.Sees<SelectLanguageAdminControl>();
    }

    [Fact]
    public void ResetWipesTheDataAndQuits()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("!General");
        game.Click("Reset");

        game.Until(() => Application.IsQuitRequested, "the game to quit");
        Assert.False(Persistence.Exists(Profile.FILE_NAME));
    }

    [Fact]
    public void ACheatOpensATestWindow()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("No Connect");
        game.Click("No Connect");
        game.Sees<AlertWindow>();
        game.SeesText("nointernet.text");
    }

    [Fact]
    public void EveryProvidersCheatsCanBeShown()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("e");
        game.SeesText("Debug");
        game.Picture("app/console-search");
    }

    // A pressed heading stays under the pointer, below an open section at the list's top or far down the list: a second
    // press there closes what the first opened, rather than opening whatever a jump brought under it.
    [Fact]
    public void ASectionsHeadingStaysUnderThePointerThatOpensIt()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        var list = game.Sees<DebugConsole>()._list;
        game.Click("Adjust");
        game.Wait(0.3);
        Assert.True(game.CanClick("Setup"), "Adjust's entries are not in sight.");
        var advert = Journey.PointOf(Row("Advert"));
        game.ClickAt(advert);
        game.Wait(0.3);
        Assert.True(Vector2.Distance(Journey.PointOf(Row("Advert")), advert) < 2, "Advert's heading moved as it opened.");
        Assert.True(game.CanClick("Setup"), "Opening Advert closed Adjust above it.");

        game.ScrollUntilClickable("Items", list);
        game.Wait(1);
        var pressed = Journey.PointOf(Row("Items"));
        game.ClickAt(pressed);
        game.Wait(0.3);
        var now = Journey.PointOf(Row("Items"));
        Assert.True(Vector2.Distance(now, pressed) < 2, $"Items' heading moved from {pressed} to {now}.");
        var open = list.Content.Children.Count;

        game.ClickAt(pressed);
        game.Wait(0.3);
        Assert.True(Vector2.Distance(Journey.PointOf(Row("Items")), pressed) < 2, "Items' heading moved as it closed.");
        Assert.True(list.Content.Children.Count < open, "The second press did not close Items.");

        Node Row(string name) => list.Content.Children.First(row => row.GetInChildren<Label>()?.Text == name);
    }
}
