using Core.Cheats;
using Gemlace.Platform;

namespace Game.Journeys;

/// <summary>Every entry of the developer's console runs once, in the gallery and on a level, without an error.</summary>
public sealed class CheatJourneys
{
    /// <summary>Entries that log an error on purpose, and the text of it.</summary>
    private static readonly Dictionary<string, string> LogAnError = new()
    {
        ["Debug/Error"] = "Test error",
        ["Debug/Exception"] = "TestException",
        ["Debug/Sync Exception"] = "SyncException",
        ["Debug/Async Exception"] = "AsyncException",
        // A new player has no social accounts linked, and the server says so.
        ["Synchronization/Delete"] = "404 Not Found",
        // Nor has a new player left an e-mail address for the service to look up or forget; the service's answer may
        // still come in while the next entry runs.
        ["Email Collection/Clean"] = "Request fail",
        ["Email Collection/Check"] = "Request fail",
        ["Email Collection/Clean Email"] = "Request fail",
        ["Email Collection/Input"] = "Request fail",
    };

    [Fact]
    public void EveryEntryRunsInTheGallery() => RunEveryEntry(() =>
    {
        var game = Launch();
        game.UntilGalleryIsReady();
        return game;
    });

    [Fact]
    public void EveryEntryRunsOnALevel() => RunEveryEntry(() =>
    {
        var game = Launch();
        game.ClickTile(12);
        game.UntilBoardIsReady();
        return game;
    });

    /// <summary>The forced crash is reported, but does not end the process that runs the journeys.</summary>
    private static Journey Launch()
    {
        var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        PlatformServices.Get<ErrorReporterStandIn>().Abort = () => { };
        return game;
    }

    /// <summary>Runs the entries in the order shown. One that changes the scene, quits or wipes the profile is let be, and
    /// the rest run in a fresh launch.</summary>
    private static void RunEveryEntry(Func<Journey> reach)
    {
        var game = reach();
        try
        {
            var (listIndex, itemIndex) = (0, 0);
            while (true)
            {
                var scene = DiContext.Instance.Container!;
                var lists = scene.ResolveAll<ICheatProvider>().SelectMany(provider => provider.Cheats).ToList();
                Assert.NotEmpty(lists);
                if (listIndex >= lists.Count)
                    break;

                var list = lists[listIndex];
                var items = list.Cheats.SelectMany(Unfold).ToList();
                if (itemIndex >= items.Count)
                {
                    (listIndex, itemIndex) = (listIndex + 1, 0);
                    continue;
                }

                var item = items[itemIndex++];
                var key = $"{list.Header}/{NameOf(item)}";
                try
                {
                    using (LogAnError.TryGetValue(key, out var error) ? game.Expecting(error) : null)
                    {
                        Run(item);
                        game.Wait(0.5);
                    }

                    // A purchase waits for the store's sheet, and holds back every other one until it is answered.
                    if (game.Billing.Sheet is not null)
                        game.CancelPurchase();
                    if (game.ShowsAd)
                        game.CloseAd();

                    if (DiContext.Instance.Container != scene || !DiContext.IsValid)
                    {
                        // The scene it leads to is let load, so that what that logs is heard too, unless the game quits.
                        if (!Application.IsQuitRequested)
                        {
                            game.UntilNotLoading();
                            game.Wait(1);
                        }

                        game.Dispose();
                        game = reach();
                        continue;
                    }

                    game.UntilInputIsOn();
                }
                catch (Exception exception)
                {
                    throw new Xunit.Sdk.XunitException($"The entry \"{key}\" (#{itemIndex - 1}) failed: {exception.Message}");
                }
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Gives each kind of control the input least likely to change more than it shows. What it throws is logged,
    /// as the console's click handler does.</summary>
    private static void Run(CheatItem item)
    {
        try
        {
            Execute(item);
        }
        catch (Exception exception)
        {
            Gemlace.Engine.Log.Exception(exception);
        }
    }

    private static void Execute(CheatItem item)
    {
        switch (item)
        {
            case CheatItem.Checkbox checkbox:
                checkbox.Execute(!checkbox.Value);
                checkbox.Execute(!checkbox.Value);
                break;
            case CheatItem.Dropdown dropdown when dropdown.Options.Count > 0:
                dropdown.Execute(Math.Max(0, dropdown.Options.ToList().IndexOf(dropdown.Value)));
                break;
            case CheatItem.IncrementInt number:
                number.Execute(number.Value);
                break;
            case CheatItem.IncrementFloat number:
                number.Execute(number.Value);
                break;
            case CheatItem.Input input:
                input.Execute(input.Value);
                break;
            case CheatItem.Button button:
                button.Execute(null);
                break;
        }
    }

    private static string NameOf(CheatItem item) => item switch
    {
        CheatItem.Button button => button.Label,
        CheatItem.Checkbox checkbox => checkbox.Label,
        _ => item.Title ?? item.Prefab,
    };

    private static IEnumerable<CheatItem> Unfold(CheatItem item) => item switch
    {
        CheatItem.Group group => group.Cheats.SelectMany(Unfold),
        CheatItem.Container container => container.Cheats.SelectMany(Unfold),
        _ => [item],
    };
}
