/*
 * Launches the game for a player whose shipped events are switched on, reads a prize out of the
 * running campaign's own config, and follows it into the trophy room. One table says for each
 * trophy how to set up the player and where its prize stands; a second holds the words its tooltip
 * must contain. Both are keyed by the trophy's localization key, and two of the journeys check
 * those keys against each other and against the campaign's items. The prize journey runs once per
 * key, and the helpers at the end wait for an event's controller or model before reading it.
 */
using Core.Rewards;
using Game.DressUp;
using Game.EventLocations;
using Game.Flasks;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.Offers;
using Game.Trophies;
using Game.Winstreak;
using Gemlace.Journeys.Content;
using Game;

namespace Gemlace.Journeys.Trophies;

/// <summary>
/// Every trophy of the room is the top prize of a shipped event: paying that event's own prize, as the shipped
/// campaign gives it, puts the trophy on its shelf.
/// </summary>
public sealed class ShippedTrophyJourneys
{
    private const string Trophies = "ExtendedTrophies";

    // The trophies campaign comes with every event, and the gold climb is an offer rather than an event.
    private sealed record Source(string Trophy, Func<Player, Player> Meets, Func<Journey, IEnumerable<IPack?>> TopPrize);

    /// <summary>
    /// The prize is a function because it can only be read once the game has been launched with the
    /// matching player. An index of ^1 takes the last stage and ^2 the one before it, so with three
    /// stages ^2 is the second. ToDictionary throws on a trophy listed twice, which would fail
    /// every journey here.
    /// </summary>
    private static readonly Dictionary<string, Source> Sources = new[]
    {
        new Source("trophies.fairground_cup", player => player.WithEvents("candy_trail", Trophies), game => Location(game, "candy_trail")),
        new Source("trophies.diamond_star", player => player.WithEvents("royal_treasures", Trophies), game => Location(game, "royal_treasures")),
        new Source("trophies.crown_cup", player => player.WithEvents(LoadableDressUpEventConfig.Supertype, Trophies), game => DressUp(game, "royal_ball")),
        new Source("trophies.ribbon_rosette", player => player.WithEvents(LoadableDressUpEventConfig.Supertype, Trophies), game => DressUp(game, "summer_stroll")),
        new Source("trophies.streak_flame", player => player.WithEvents("Winstreak", Trophies),
            game => game.AwaitCampaign<WinstreakModel>().Config.Segments[0].Checkpoints[^1].Rewards.Entries.Select(entry => entry.Pack)),
        new Source("trophies.miners_lamp", player => player.WithEvents("Digger", Trophies),
            game => MiniGame(game, () => game.Get<DiggerManager>().GetModel<DiggerModel>()).Config.Balance.MainStages[^1].Reward.Entries.Select(entry => entry.Pack)),
        new Source("trophies.lucky_disc", player => player.WithEvents("Plinko", Trophies),
            game => MiniGame(game, () => game.Get<PlinkoManager>().GetModel<PlinkoModel>()).Config.Balance.MainStagesConfig.RewardThresholds[^1].Reward),
        new Source("trophies.potion_flask", player => player.WithEvents(LoadableFlasksConfig.Supertype, Trophies),
            // The grand prize of Flasks is a single one in its own light: the trophy comes with the stage before it.
            game => game.AwaitCampaign<LoadableFlasksModel>().Stages[^2].Reward.Entries.Select(entry => entry.Pack)),
        new Source("trophies.golden_planet", player => player.WithEvents(Trophies).WithOffers("GoldProgressOffer"), game =>
        {
            // The offer's model may still be null after the launch, and the next line reads it
            // without a check.
            game.Until(() => game.Get<OfferManager>().GetModel<GoldProgressOfferModel>() is not null, "the golden peak");
            return game.Get<OfferManager>().GetModel<GoldProgressOfferModel>()!.Stages[^1].Reward.Entries.Select(entry => entry.Pack);
        }),
    }.ToDictionary(source => source.Trophy);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below the
    /// table whose keys it copies. Passing keys alone keeps the delegates out of the test data.
    /// </summary>
    public static readonly TheoryData<string> Shelves = [.. Sources.Keys];

    /// <summary>
    /// Compares sorted lists, so a trophy without a source fails as surely as a source without a
    /// trophy. A trophy added to the campaign needs an entry in both tables.
    /// </summary>
    [Fact]
    public void EveryTrophyOfTheRoomHasAnEventThatPaysIt()
    {
        using var game = Journey.Launch(Player.AtLevel(21).WithEvents(Trophies));
        game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies campaign");
        Assert.Equal(game.Get<TrophiesManager>().Config!.Items.Select(item => item.LocalizationKey).Order(), Sources.Keys.Order());
    }

    // What the info of a trophy not yet won names: the event whose prize it is, and the goal in that event that pays it,
    // since most events pay their trophy only at their end or at one stage of them, and many events pay none.
    private static readonly Dictionary<string, (string Event, string Goal)> Events = new()
    {
        ["trophies.fairground_cup"] = ("Candy Trail", "every picture"), ["trophies.diamond_star"] = ("Royal Treasures", "every picture"),
        ["trophies.crown_cup"] = ("Royal Ball", "outfit"), ["trophies.ribbon_rosette"] = ("Summer Stroll or Cosy Winter", "outfit"),
        ["trophies.streak_flame"] = ("Win Streak", "top stop"), ["trophies.miners_lamp"] = ("Gem Dig", "third stage"),
        ["trophies.lucky_disc"] = ("Lucky Drop", "last prize"), ["trophies.potion_flask"] = ("Magic Flasks", "second stage"),
        ["trophies.golden_planet"] = ("Golden Peak", "top"),
    };

    [Fact]
    public void ATrophyNotYetWonSaysWhichEventPaysItAndAtWhatGoal()
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents(Trophies));
        var manager = game.Get<TrophiesManager>();
        game.Until(() => manager.IsLoaded, "the trophies campaign");
        game.UntilNotLoading();
        _ = manager.ShowTrophyRoom("trophy_widget", null);
        var room = game.Sees<TrophyRoomWindow>();
        // Nine is the number of entries in the tables; it changes with them, here and in the prize
        // journey.
        game.Until(() => room.ItemViews.Count == 9, "the shelves to be filled");
        // The loop below looks up each shelf's key in the words table, and a missing key would
        // throw there instead of being reported as a difference.
        Assert.Equal(Events.Keys.Order(), Sources.Keys.Order());
        // Gathers every tooltip that falls short, so that one run reports them all.
        var missing = new List<string>();
        foreach (var view in room.ItemViews)
        {
            game.Click(view._tooltip);
            // The labels are joined by spaces, so a phrase split over two neighbouring labels
            // still matches.
            var words = string.Join(" ", game.Sees<Tooltip>().Node.GetAllInChildren<Label>().Select(label => label.PlainText));
            // For trophies.miners_lamp the bubble must contain both "Gem Dig" and "third stage",
            // in exactly that case.
            var (@event, goal) = Events[view.Model.LocalizationKey];
            if (!words.Contains(@event, StringComparison.Ordinal) || !words.Contains(goal, StringComparison.Ordinal))
                missing.Add($"{view.Model.LocalizationKey}: \"{words}\"");
            // A second click on the same spot closes the bubble. Without waiting for it to go, the
            // next turn could read the previous trophy's words.
            game.Click(view._tooltip);
            game.Until(() => !game.Shows<Tooltip>(), "the bubble to close");
        }

        game.Click(room.ItemViews.Single(view => view.Model.LocalizationKey == "trophies.miners_lamp")._tooltip);
        game.Picture("trophies/where-miners-lamp", settleSeconds: 1);
        Assert.True(missing.Count == 0, "Trophies that do not say where and when they are won: " + string.Join("; ", missing));
    }

    /// <summary>
    /// Pays the whole prize as one transaction, with whatever else the event gives beside the
    /// trophy, then checks the balance, the new-trophy mark and the shelves in turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shelves))]
    public void AnEventsTopPrizePutsItsTrophyInTheRoom(string name)
    {
        var source = Sources[name];
        // The gold climb opens latest of them all; the others are met long before.
        using var game = Journey.Launch(source.Meets(Player.AtLevel(57)));
        var manager = game.Get<TrophiesManager>();
        game.Until(() => manager.IsLoaded, "the trophies campaign");
        var trophy = manager.Config!.Items.Single(item => item.LocalizationKey == name).Item;
        // OfType drops entries that have no pack, and the list is made once so that the packs
        // checked are the very ones paid.
        var prize = source.TopPrize(game).OfType<IPack>().ToList();
        // Single demands exactly one pack of this trophy in the prize: none, or two of one each,
        // fails.
        Assert.Equal(1, prize.OfType<ConsumablePack>().Single(pack => pack.Reference == trophy).Amount);

        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, prize, "event_top_prize")));
        Assert.Equal(1, game.Balance(trophy));
        Assert.True(manager.Profile.HasNewTrophy);

        _ = manager.ShowTrophyRoom("trophy_widget", trophy);
        var room = game.Sees<TrophyRoomWindow>();
        game.Until(() => room.ItemViews.Count == 9, "the shelves to be filled");
        var view = room.ItemViews.Single(item => item.Model.Item == trophy);
        // The shelf's count may reach one only some time after the views exist, so it is waited
        // for.
        game.Until(() => view.Model.Count == 1, "the trophy to arrive");
        Assert.Equal(1, view.Model.RealCount);
        // Proves that the prize filled no other shelf.
        Assert.All(room.ItemViews.Where(item => item != view), other => Assert.Equal(0, other.Model.RealCount));
        // Cuts the nine-character prefix off the key: trophies.lucky_disc is pictured as
        // won-lucky_disc.
        game.Picture($"trophies/won-{name["trophies.".Length..]}", settleSeconds: 1);
    }

    [Fact]
    public void ALocationsRowShowsItsTrophyAndATapOnItOpensTheRoomThere()
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents("candy_trail", Trophies));
        var manager = game.Get<TrophiesManager>();
        game.Until(() => manager.IsLoaded, "the trophies campaign");
        game.UntilNotLoading();
        game.Click(Journey.HubTab);
        var hub = game.Sees<Module.Game.EventsHub.EventsHubWindow>();
        game.Until(() => hub.Views.OfType<EventLocationListView>().Any(), "the trail's row");
        // Single relies on candy_trail being the only location launched.
        var row = hub.Views.OfType<EventLocationListView>().Single();
        game.Until(() => row._trophyImage!.Node.Parent!.ActiveSelf, "the trophy on the row");
        var cup = manager.Config!.Items.Single(item => item.LocalizationKey == "trophies.fairground_cup").Item;
        // The expected sprite is asked of the manager for the row's own reward, so no asset is
        // named here.
        Assert.Equal(game.Finish(manager.GetTrophyItem(row.Controller.Config.Reward, default))!.Sprite, row._trophyImage!.Sprite);
        game.Picture("trophies/location-row-trophy", settleSeconds: 1);

        game.Click(row._trophyImage!.Node.Parent!);
        var room = game.Sees<TrophyRoomWindow>();
        Assert.Equal(("event_hub_widget", cup), (room.Model.Source, room.Model.TrophyReference));
    }

    private static IEnumerable<IPack?> Location(Journey game, string id)
    {
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Config.Id == id), $"the location {id}");
        return manager.Controllers.Single(controller => controller.Config.Id == id).Config.Reward.Entries.Select(entry => entry.Pack);
    }

    /// <summary>
    /// Two trophies launch the same dress-up supertype, so the id alone tells royal_ball from
    /// summer_stroll.
    /// </summary>
    private static IEnumerable<IPack?> DressUp(Journey game, string id)
    {
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Config.Id == id), $"the show {id}");
        return manager.Controllers.Single(controller => controller.Config.Id == id).Config.Reward.Entries.Select(entry => entry.Pack);
    }

    /// <summary>
    /// Calls find repeatedly until it gives a model, then once more for the result, so find must be
    /// repeatable and free of side effects.
    /// </summary>
    private static T MiniGame<T>(Journey game, Func<T?> find) where T : class
    {
        game.Until(() => find() is not null, $"a {typeof(T).Name} to run");
        return find()!;
    }
}
