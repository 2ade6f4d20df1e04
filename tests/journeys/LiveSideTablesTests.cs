using System.Text.RegularExpressions;
using Gemlace.Journeys.Calendar;
using Gemlace.Journeys.Content;
using Newtonsoft.Json.Linq;

namespace Gemlace.Journeys;

/// <summary>
/// Holds every shipped live campaign and every built-in live feature against the tables that the long journeys keep
/// by hand, in seconds and without a game: the play-through's <c>Brings</c>, the two-week journey's <c>Table</c>, the
/// withdrawn-event journey's <c>Cases</c> and the README's table of the live side. Each failure names the table and
/// the line that it wants.
/// </summary>
public sealed partial class LiveSideTablesTests
{
    /// <summary>Where an event is left out of one of the long journeys' tables, and why.</summary>
    private sealed record Line(int Level, string Brings, string? NotInTwoWeeks = null, string? NotWithdrawn = null, string? NotInReadme = null);

    /// <summary>
    /// Each live campaign of the shipped schedule, by its entry's id, and each built-in live feature, by its name: the
    /// level at which the game brings it (the level about to be played) and the line of the play-through's
    /// <c>Brings</c> that shows it first.
    /// </summary>
    private static readonly Dictionary<string, Line> Lines = new(StringComparer.Ordinal)
    {
        ["Trophies"] = new(20, "hub: TrophyRoomWidgetItem", NotInTwoWeeks: "the trophy room runs for good and is no event of the calendar",
            NotInReadme: "the room's door comes with the museum, which the README tells of before its table of the live side"),
        ["news_welcome"] = new(21, "window: NewsMessageWindow", NotInTwoWeeks: "a news message is the mail box's, not an event of the calendar"),
        ["news_notice"] = new(21, "window: NewsMessageWindow", NotInTwoWeeks: "likewise"),
        ["news_museum"] = new(21, "window: NewsMessageWindow", NotInTwoWeeks: "likewise", NotWithdrawn: "news_welcome and news_notice stand for every message"),
        ["news_page"] = new(21, "window: NewsMessageWindow", NotInTwoWeeks: "likewise", NotWithdrawn: "likewise"),
        ["news_update"] = new(21, "window: NewsMessageWindow", NotInTwoWeeks: "likewise", NotWithdrawn: "likewise"),
        ["EventLocations"] = new(22, "tab: events"),
        ["candy_trail"] = new(22, "hub: candy_trail"),
        ["frosty_peaks"] = new(22, "hub: frosty_peaks"),
        ["gem_dig"] = new(23, "hub: gem_dig"),
        ["cascades"] = new(26, "window: CascadesStartWindow"),
        ["leagues"] = new(27, "tab: leagues"),
        ["DailyQuests"] = new(28, "window: DailyQuestWindow"),
        ["winstreak"] = new(29, "window: WinstreakWelcomeWindow"),
        ["PerfectLevel"] = new(30, "hub: PerfectLevelWidgetItem"),
        ["flasks"] = new(31, "window: FlasksStartWindow"),
        ["season_pass"] = new(32, "window: BattlepassMainScreen", NotWithdrawn: "WithdrawnPassJourneys withdraws the pass, its rewards and its chest"),
        ["coins_race"] = new(33, "hub: CoinsRush_1"),
        ["lava_quest"] = new(34, "hub: lava_quest"),
        ["lucky_drop"] = new(36, "hub: lucky_drop"),
        ["lighthouse_tale"] = new(36, "hub: lighthouse_tale"),
        ["coupon_coins"] = new(38, "window: CouponWindow"),
        ["summer_stroll"] = new(40, "hub: summer_stroll"),
        ["balloon_ride"] = new(42, "hub: balloon_ride"),
        ["spring_garden"] = new(42, "hub: spring_garden"),
        ["cosy_winter"] = new(42, "hub: cosy_winter"),
        ["WeeklyQuest"] = new(44, "window: WeeklyQuestWindow"),
        ["EmailCollection"] = new(46, "window: EmailCollectionMainWindow"),
        ["royal_treasures"] = new(48, "hub: royal_treasures"),
        ["royal_ball"] = new(50, "hub: royal_ball"),
    };

    [Fact]
    public void EveryLiveCampaignAndFeatureHasItsLineInEachTable()
    {
        var campaigns = ShippedLiveCampaigns();
        var features = BuiltInLiveFeatures();
        Assert.NotEmpty(campaigns);
        Assert.NotEmpty(features);

        var faults = new List<string>();
        foreach (var (id, type) in campaigns.Select(campaign => (campaign.Key, (string?)campaign.Value)).Concat(features.Select(name => (name, (string?)null))))
        {
            if (!Lines.TryGetValue(id, out var line))
            {
                faults.Add($"{nameof(LiveSideTablesTests)}.{nameof(Lines)} has no line for \"{id}\": add [\"{id}\"] = new(level, \"what it shows first\"), " +
                    "and see that the other tables have it too.");
                continue;
            }

            if (!PlayThroughJourneys.Brings.Any(brought => brought.Level == line.Level && brought.Thing == line.Brings))
                faults.Add($"{nameof(PlayThroughJourneys)}.{nameof(PlayThroughJourneys.Brings)} has nothing for \"{id}\": add ({line.Level}, \"{line.Brings}\", 0).");
            if (line.NotInReadme is null && !ReadmeLevels().Contains(line.Level))
                faults.Add($"README.md's table of the live side has no row for level {line.Level}, which brings \"{id}\": add \"| {line.Level} | ... |\".");
            if (type is null)
                continue;
            if (line.NotInTwoWeeks is null && !TwoWeekJourneys.Table.Contains(id))
                faults.Add($"{nameof(TwoWeekJourneys)}.{nameof(TwoWeekJourneys.Table)} lacks \"{id}\": add \"{id}\" to it.");
            if (line.NotWithdrawn is null && !WithdrawnEventJourneys.Cases.Values.Any(entry => entry.Entry == id))
                faults.Add($"{nameof(WithdrawnEventJourneys)}.{nameof(WithdrawnEventJourneys.Cases)} has no case for \"{id}\": add " +
                    $"[\"{id}\"] = new(Player.AtLevel({line.Level}).WithEvents(\"{type}\"), extended: false or true, \"{id}\", game => /* open its window */).");
        }

        foreach (var stale in Lines.Keys.Except(campaigns.Keys).Except(features))
            faults.Add($"{nameof(LiveSideTablesTests)}.{nameof(Lines)} has a line for \"{stale}\", which is neither a shipped live campaign nor a built-in live feature: drop it.");

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The entries of the shipped schedule whose campaign is the live side's, by id, with their campaign type.</summary>
    private static Dictionary<string, string> ShippedLiveCampaigns()
    {
        var supertypes = Directory.EnumerateFiles(Repository.File("assets"), "*.json", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}server{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(file => File.ReadAllText(file))
            .Where(text => text.Contains("\"LCConfiguration\"", StringComparison.Ordinal) || text.Contains("\"ECConfiguration\"", StringComparison.Ordinal))
            .Select(text => JObject.Parse(text))
            .Where(entry => entry.Value<string>("$type") is "LCConfiguration" or "ECConfiguration")
            .ToDictionary(entry => entry.Value<string>("type")!, entry => entry.Value<string>("supertype") ?? entry.Value<string>("type")!, StringComparer.Ordinal);

        var live = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in new[] { "loadable", "extended" })
        {
            foreach (var file in Directory.EnumerateFiles(Repository.File(Path.Combine("assets", "server", section)), "*.json"))
            {
                var type = JObject.Parse(File.ReadAllText(file)).Value<string>("type")!;
                var supertype = supertypes.GetValueOrDefault(type, type);
                if (PlayerEvents.Supertypes.Contains(type) || PlayerEvents.Supertypes.Contains(supertype))
                    live[Path.GetFileNameWithoutExtension(file)] = type;
            }
        }

        return live;
    }

    /// <summary>
    /// The live features that no campaign brings: those that ask <c>LiveFeatures</c> by their <c>FeatureName</c>, and
    /// the event locations of the game's own catalogue by their ids.
    /// </summary>
    private static HashSet<string> BuiltInLiveFeatures()
    {
        var features = Directory.EnumerateFiles(Repository.File(Path.Combine("src", "game", "events")), "*.cs", SearchOption.AllDirectories)
            .Select(file => File.ReadAllText(file))
            .Where(text => text.Contains("LiveFeatures", StringComparison.Ordinal))
            .Select(text => FeatureName().Match(text))
            .Where(match => match.Success)
            .Select(match => match.Groups["name"].Value)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Repository.File(Path.Combine("assets", "eventlocations", "locations")), "*.json"))
            features.Add(JObject.Parse(File.ReadAllText(file)).Value<string>("id")!);
        return features;
    }

    // The levels in the first column of the README's tables, such as "| 28, 29 | daily quests and the win streak |".
    private static HashSet<int> ReadmeLevels() =>
        File.ReadLines(Repository.File("README.md"))
            .Select(line => ReadmeRow().Match(line))
            .Where(match => match.Success)
            .SelectMany(match => match.Groups["levels"].Value.Split(',').Select(level => int.Parse(level.Trim(), System.Globalization.CultureInfo.InvariantCulture)))
            .ToHashSet();

    [GeneratedRegex(@"const string FeatureName = ""(?<name>\w+)""")]
    private static partial Regex FeatureName();

    [GeneratedRegex(@"^\|\s*(?<levels>\d+(?:\s*,\s*\d+)*)\s*\|")]
    private static partial Regex ReadmeRow();
}
