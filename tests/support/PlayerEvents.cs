using Game.Events;
using Gemlace.Server;

namespace Gemlace.Testing;

/// <summary>
/// The live side's events start unasked, open windows, add hub rows and give rewards, so a journey meets only those
/// that it names. Campaign events are withheld from the server's schedule: a campaign is live-side when its type or
/// supertype (as its <see cref="LCConfiguration"/> or <see cref="ECConfiguration"/> entry has them) is one of
/// <see cref="Supertypes"/>, which are read from the events folder's declarations, and it stays on the schedule only if the player meets its type or its supertype. Built-in
/// live features that no campaign brings ask <see cref="LiveFeatures.Offers"/> by their own name; the journey binds a
/// <see cref="LiveFeatures"/> that answers with <see cref="Player.MeetsEvent"/>.
/// </summary>
internal static partial class PlayerEvents
{
    /// <summary>
    /// Every supertype of the live side: those whose configuration class lives under <c>src/game/events/</c>. The set is
    /// read from the declarations themselves, so a new event's supertype belongs to it as soon as its class is written
    /// there, and a supertype declared elsewhere (an offer, the museum, a pack of levels) never does.
    /// </summary>
    public static IReadOnlySet<string> Supertypes => LiveSupertypes.Value;

    private const string EventsFolder = "src/game/events";

    private static readonly Lazy<IReadOnlySet<string>> LiveSupertypes = new(ReadSupertypes);

    // The classes that carry a supertype attribute in the events folder, by name, mapped to the names that the
    // attributes give once compiled (a constant such as `Supertype` is only known to the compiler).
    private static IReadOnlySet<string> ReadSupertypes()
    {
        var declared = Directory.EnumerateFiles(Repository.File(EventsFolder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => SupertypeClass().Matches(File.ReadAllText(file)).Select(match => match.Groups["name"].Value))
            .ToHashSet(StringComparer.Ordinal);
        // Only the marked classes are loaded, so that a bench that plays the game measures its memory alone.
        var supertypes = ProgramTypes.Marked(typeof(Game.ExportedContent.ContentSupertypeAttribute), [typeof(LCConfiguration).Assembly])
            .Where(type => declared.Contains(type.Name))
            .Select(type => type.GetCustomAttributes(typeof(Game.ExportedContent.ContentSupertypeAttribute), inherit: false)
                .Cast<Game.ExportedContent.ContentSupertypeAttribute>().SingleOrDefault()?.Supertype)
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        if (supertypes.Count == 0)
            throw new InvalidOperationException($"No supertype is declared under {EventsFolder}: has the folder moved?");
        return supertypes;
    }

    [System.Text.RegularExpressions.GeneratedRegex(
        @"\[(?:LC|EC)Supertype\([^\]]*\)\]\s*(?:\[[^\]]*\]\s*)*(?:(?:internal|public|sealed|abstract|partial)\s+)*class\s+(?<name>\w+)")]
    private static partial System.Text.RegularExpressions.Regex SupertypeClass();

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

    internal static bool IsLiveSide(ContentConfiguration entry) =>
        Supertypes.Contains(entry.Type) || Supertypes.Contains(entry.Supertype ?? entry.Type);
}
