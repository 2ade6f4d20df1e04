using Game.Events;
using Gemlace.Server;

namespace Gemlace.Testing;

/// <summary>
/// The live side's events start unasked, open windows, add hub rows and give rewards, so a journey meets only those
/// that it names. Campaign events are withheld from the server's schedule: a campaign is live-side when its type or
/// supertype (as its <see cref="LCConfiguration"/> or <see cref="ECConfiguration"/> entry has them) is one of
/// <see cref="Supertypes"/>, and it stays on the schedule only if the player meets its type or its supertype. Built-in
/// live features that no campaign brings ask <see cref="LiveFeatures.Offers"/> by their own name; the journey binds a
/// <see cref="LiveFeatures"/> that answers with <see cref="Player.MeetsEvent"/>.
/// </summary>
internal static class PlayerEvents
{
    /// <summary>
    /// Every supertype of the live side. A new live campaign whose supertype is here needs nothing more to stay out of
    /// older journeys; one of a new supertype adds it here.
    /// </summary>
    public static IReadOnlySet<string> Supertypes { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        // Event locations and their mini-games.
        "LoadableEventLocation", "ExtendedEventLocation", "LoadableDigger", "LoadablePlinko",
        // Events on the loadable layer.
        "LoadableFlasks", "LoadableLavaQuest", "LoadableCascades", "LoadableDressUpEvent", "ExtendedDressUpEvent",
        // Competitions: leaderboards, tournaments, leagues and the coin race.
        "LoadableTournament",
        // The daily time trial, the pass, quests, trophies and the win streak.
        "ExtendedPerfectLevel", "LoadableBattlepass", "ExtendedWeeklyQuest", "ExtendedTrophies", "Winstreak",
        // The mail box and coupons.
        "LoadableNewsMessage", "LoadableCoupon",
    };

    /// <param name="names">Campaign types or supertypes, and built-in live features by name. None means all.</param>
    public static Player WithEvents(this Player player, params string[] names) =>
        player with { MeetsEvent = name => names.Length == 0 || names.Contains(name) };

    /// <summary>Keeps the other events off the server's schedule and out of the coming launch.</summary>
    /// <param name="entries">The campaign types that the build declares. Null takes the shipped ones.</param>
    public static void WithholdEvents(this Player player, Schedule schedule, IEnumerable<ContentConfiguration>? entries = null)
    {
        RootContainer.Instance.BindInstance(new LiveFeatures(player.MeetsEvent));

        entries ??= Assets.All<LCConfiguration>().Cast<ContentConfiguration>().Concat(Assets.All<ECConfiguration>());
        var withheld = entries
            .Where(entry => IsLiveSide(entry) && !player.MeetsEvent(entry.Type) && !player.MeetsEvent(entry.Supertype ?? entry.Type))
            .Select(entry => entry.Type)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var section in new[] { schedule.Loadable, schedule.Extended })
        {
            foreach (var campaign in section.All().Where(campaign => withheld.Contains(campaign.Type)))
                section.Remove(campaign.Id);
        }
    }

    private static bool IsLiveSide(ContentConfiguration entry) =>
        Supertypes.Contains(entry.Type) || Supertypes.Contains(entry.Supertype ?? entry.Type);
}
