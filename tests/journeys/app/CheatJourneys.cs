using Core.Cheats;
using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.App;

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
    public void EveryEntryRunsInTheGallery() => _ = RunEveryEntry(() =>
    {
        var game = Launch();
        game.UntilGalleryIsReady();
        return game;
    });

    [Fact]
    public void EveryEntryRunsOnALevel() => _ = RunEveryEntry(() =>
    {
        var game = Launch();
        game.ClickTile(12);
        game.UntilBoardIsReady();
        return game;
    });

    /// <summary>The forced crash is reported, but does not end the process that runs the journeys.</summary>
    internal static Journey Launch(Player? player = null)
    {
        var game = Journey.Launch(player ?? Player.AtLevel(12).AsDeveloper());
        PlatformServices.Get<ErrorReporterStandIn>().Abort = () => { };
        return game;
    }

    /// <summary>Runs the entries in the order shown, each once. An event's lists come and go as it starts and ends, so
    /// each round takes the first entry not yet run from the lists as they are now. One that changes the scene, quits or
    /// wipes the profile is let be, and the rest run in a fresh launch. Given the names of <paramref name="only"/> some
    /// lists, it runs theirs alone, and each of them must have had an entry to run. Entries that an earlier one took
    /// away, as a race's "Complete" takes away those of a race under way, run in a fresh launch too, as long as each
    /// such launch reaches one of them. Answers the lists that had one.</summary>
    internal static IReadOnlySet<string> RunEveryEntry(Func<Journey> reach, IReadOnlyCollection<string>? only = null)
    {
        const int MostLaunchesForTakenAway = 12;
        var game = reach();
        var done = new HashSet<string>(StringComparer.Ordinal);
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var ran = new HashSet<string>(StringComparer.Ordinal);
        var launches = 0;
        IReadOnlySet<string> takenAway = new HashSet<string>();
        var reachedTakenAway = false;
        try
        {
            while (true)
            {
                var scene = DiContext.Instance.Container!;
                var lists = scene.ResolveAll<ICheatProvider>().SelectMany(provider => provider.Cheats)
                    .Where(list => only is null || only.Contains(list.Header)).ToList();
                if (only is null)
                    Assert.NotEmpty(lists);
                shown.UnionWith(Entries(lists).Select(entry => entry.Id));
                var next = Entries(lists).FirstOrDefault(entry => !done.Contains(entry.Id));
                if (next.Item is not { } item)
                {
                    if ((launches > 0 && !reachedTakenAway) || shown.IsSubsetOf(done) || ++launches > MostLaunchesForTakenAway)
                        break;

                    takenAway = shown.Except(done).ToHashSet(StringComparer.Ordinal);
                    reachedTakenAway = false;
                    game.Dispose();
                    game = reach();
                    continue;
                }

                done.Add(next.Id);
                reachedTakenAway |= takenAway.Contains(next.Id);
                ran.Add(next.List);
                var key = next.Key;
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
                    throw new Xunit.Sdk.XunitException($"The entry \"{key}\" failed: {exception.Message}");
                }
            }
        }
        finally
        {
            game.Dispose();
        }

        var missed = only?.Where(list => !ran.Contains(list)).ToList() ?? [];
        Assert.True(missed.Count == 0, $"No entry to run in: {string.Join(", ", missed)}.");
        return ran;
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

    /// <summary>Each entry with the key that names it and an id that tells apart entries of one name in one list.</summary>
    private static IEnumerable<(string Id, string Key, string List, CheatItem Item)> Entries(IEnumerable<CheatList> lists)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var list in lists)
        {
            foreach (var (item, choice) in Unfold(list.Cheats, ""))
            {
                var key = $"{list.Header}/{NameOf(item)}";
                var id = $"{list.Header}/{choice}{NameOf(item)}";
                var count = seen[id] = seen.GetValueOrDefault(id) + 1;
                yield return ($"{id}#{count}", key, list.Header, item);
            }
        }
    }

    private static string NameOf(CheatItem item) => item switch
    {
        CheatItem.Button button => button.Label,
        CheatItem.Checkbox checkbox => checkbox.Label,
        _ => item.Title ?? item.Prefab,
    };

    /// <summary>
    /// The entries of a group in the order shown. A choice followed by the entries it shows, as the lists of an event's
    /// runs, of offers or of item providers are made, shows each of its options' entries in turn, each told apart by
    /// the option, so that the runs after the first are reached too.
    /// </summary>
    private static IEnumerable<(CheatItem Item, string Choice)> Unfold(IEnumerable<CheatItem> group, string choice)
    {
        var items = group.ToList();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is CheatItem.Dropdown { Options.Count: > 1 } chooser && i + 1 < items.Count && items[i + 1] is CheatItem.Container shown)
            {
                yield return (chooser, choice);
                var options = chooser.Options.ToList();
                for (var option = 0; option < options.Count; option++)
                {
                    chooser.Execute(option);
                    foreach (var entry in Unfold(shown.Cheats, $"{choice}{options[option]}/"))
                        yield return entry;
                }

                i++;
                continue;
            }

            var inner = items[i] switch
            {
                CheatItem.Group nested => nested.Cheats,
                CheatItem.Container nested => nested.Cheats,
                _ => null,
            };
            if (inner is null)
            {
                yield return (items[i], choice);
                continue;
            }

            foreach (var entry in Unfold(inner, choice))
                yield return entry;
        }
    }
}
