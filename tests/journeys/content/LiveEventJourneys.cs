/*
 * Checks which live events remain available to a player, depending on the names passed to
 * WithEvents. The first journey fills a separate schedule with the declared campaigns, lets
 * WithholdEvents remove entries and compares what is left. The second asks LiveFeatures about
 * features that are built in.
 */
using Game.Events;
using Gemlace.Server;

namespace Gemlace.Journeys.Content;

/// <summary>A journey meets the live side's events only when it names them.</summary>
public sealed class LiveEventJourneys
{
    // A live campaign by supertype, one whose type is its supertype, an extended one, and a campaign that is no event.
    private static readonly ContentConfiguration[] Declared =
    [
        new LCConfiguration { Type = "TournamentCoinsRush", Supertype = "LoadableTournament" },
        new LCConfiguration { Type = "Winstreak" },
        new ECConfiguration { Type = "ExtendedPerfectLevel", Supertype = "ExtendedPerfectLevel" },
        new LCConfiguration { Type = "CoinRush", Supertype = "LoadableOffer" },
    ];

    /// <summary>
    /// Null means that WithEvents is not called, which withholds the events, while an empty list
    /// calls it with no names and keeps them all. A name may be a supertype or a type. CoinRush
    /// stays in each case because its supertype is an offer's.
    /// </summary>
    public static TheoryData<string[]?, string[]> Cases => new()
    {
        { null, ["CoinRush"] },
        { [], ["CoinRush", "ExtendedPerfectLevel", "TournamentCoinsRush", "Winstreak"] },
        { ["LoadableTournament"], ["CoinRush", "TournamentCoinsRush"] },
        { ["Winstreak", "ExtendedPerfectLevel"], ["CoinRush", "ExtendedPerfectLevel", "Winstreak"] },
        { ["TournamentCoinsRush"], ["CoinRush", "TournamentCoinsRush"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LiveCampaignsStayOffTheScheduleUnlessThePlayerNamesThem(string[]? names, string[] scheduled)
    {
        var player = names is null ? Player.New : Player.New.WithEvents(names);
        using var game = Journey.Launch(player);
        var folder = Directory.CreateTempSubdirectory("gemlace-schedule-").FullName;
        var schedule = new Schedule(new ServerOptions { ContentFolder = folder });
        foreach (var entry in Declared)
        {
            var section = entry is ECConfiguration ? schedule.Extended : schedule.Loadable;
            // The id is the type in lower case, such as "winstreak", so each entry has its own.
            section.Put(new ScheduledCampaign { Id = entry.Type.ToLowerInvariant(), Type = entry.Type, BundleId = "bundle" });
        }

        player.WithholdEvents(schedule, Declared);

        // Order sorts the types of both sections together, so the expected lists must be
        // alphabetical.
        Assert.Equal(scheduled, schedule.Loadable.All().Concat(schedule.Extended.All()).Select(campaign => campaign.Type).Order());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void BuiltInLiveFeaturesAreOfferedOnlyWhenNamed()
    {
        using var game = Journey.Launch(Player.New.WithEvents("EmailCollection"));
        var container = DiContext.Instance.Container!;

        Assert.True(LiveFeatures.Offers(container, "EmailCollection"));
        Assert.False(LiveFeatures.Offers(container, "DailyQuests"));
        // The rule is passed in directly here, so the answer doesn't depend on the player.
        Assert.True(new LiveFeatures(_ => true).IsOffered("DailyQuests"));
    }
}
