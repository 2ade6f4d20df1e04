using System.Globalization;
using System.Text.RegularExpressions;
using Core.Items;
using Game.CoinsRush;
using Game.Trophies;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Gemlace.Journeys.Faults.DamageDrill;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// A player at level fifty with every event running has each record and each event's file damaged in turn while the
/// game is closed: the game says so and keeps a copy of a record it could not read, the record's event starts afresh or
/// carries on, and nothing else is lost. The records are read off the saved profile, so a record that a new event adds
/// is drilled without a word here.
/// </summary>
public sealed partial class LiveDamageDrill
{
    private const string TypeKey = "__type";

    /// <summary>
    /// A record in the profile, by its path in the saved document, or a file beside it. A campaign's record lies within
    /// the record of its kind of campaign, by which the log may name it when its own name is garbled.
    /// </summary>
    private sealed record Target(string Path, bool IsFile, string Name, string? Within = null);

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Unwritable)]
    public void WithAnyRecordOfTheLiveSideDamagedTheEventStartsAfreshOrCarriesOnAndNothingElseIsLost(Damage damage)
    {
        var random = new Random(3310 + (int)damage);
        Target? target = null;
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents().BeforeLaunch(_ =>
        {
            if (target is not null)
                Spoil(target, damage, random);
        }));
        Drill.CloseWhatOpensByItself(game);
        Drill.WinALevelPastEvents(game);
        KeepWhatPlayLeaves(game);
        game.Relaunch();
        Drill.CloseWhatOpensByItself(game);
        var targets = Targets(game).ToList();
        var unheld = LiveRecords.Where(name => !targets.Any(each => each.Name == name)).ToList();
        Assert.True(unheld.Count == 0, $"Not held by the drilled player, so never damaged: {string.Join(", ", unheld)}.");

        // A record inside the profile can't be made unwritable on its own. The short form spreads records and files over
        // the kinds of damage, so that each is drilled once in all; the long form drills each with every kind.
        var records = targets.Where(each => !each.IsFile).Where((_, index) => Drill.IsLong || index % 3 == (int)damage);
        var files = targets.Where(each => each.IsFile).Where((_, index) => Drill.IsLong || index % 4 == (int)damage);
        var drilled = damage == Damage.Unwritable ? files : records.Concat(files);
        foreach (var listed in drilled)
        {
            var before = Saved(game);
            var running = Running(game);
            // An earlier round may have moved the record in its list, or ended its event for good.
            if (Locate(listed, before) is not { } each)
                continue;
            target = each;
            var copies = Copies();
            try
            {
                using (game.Expecting(""))
                {
                    game.Relaunch();
                    target = null;
                    game.Wait(3);
                    if (IsNoticed(each, damage) && (each.IsFile || before.SelectToken(each.Path) is JObject { Count: > 1 }))
                    {
                        Assert.True(SaysSo(game, each), $"Nothing was logged of the {damage} {each.Name} ({each.Path}).");
                        // A record that could not be read is kept for a later version or the support desk to rescue;
                        // a campaign's file is downloaded again, as the server holds it.
                        Assert.True(each.IsFile || Copies() > copies, $"No copy was kept of the {damage} {each.Name} ({each.Path}).");
                    }
                }

                AssertNothingElseLost(each, before, Saved(game));
                // An event that starts afresh may first go through the runs before it, each ending at once.
                if (!HoldsTheLevel(each))
                {
                    List<string> Missing() => [.. running.Except(Running(game), StringComparer.Ordinal)];
                    for (var waited = 0; waited < 30 && Missing().Count > 0; waited++)
                        game.Wait(1);
                    Assert.True(Missing().Count == 0, $"With {each.Name} {damage}, {string.Join(", ", Missing())} no longer run; running: {string.Join(", ", Running(game))}.");
                }
            }
            catch (Exception exception) when (exception is not Xunit.Sdk.XunitException)
            {
                var warnings = game.Log.Entries.Where(entry => entry.Level >= LogLevel.Warning).TakeLast(6).Select(entry => entry.ToString()[..Math.Min(400, entry.ToString().Length)]);
                throw new Xunit.Sdk.XunitException($"With {each.Name} ({each.Path}) {damage}: {exception.Message}\nWarnings: {string.Join("\n", warnings)}");
            }
            finally
            {
                if (damage == Damage.Unwritable)
                    SetImmutable(System.IO.Path.Combine(Persistence.PATH, each.Path), false);
            }
        }
    }

    /// <summary>
    /// The records that the live side keeps of its own, besides those of each campaign: the drilled player must hold
    /// every one of them, or a record would go undamaged without anyone noticing.
    /// </summary>
    private static readonly string[] LiveRecords =
    [
        "LCProfile", "ECProfile", "EventsHubProfile", "EventLocationProfile", "EventEnergyRecord", "DressUpEventProfile",
        "DailyQuestProfile", "LeaguesProfile", "LeaderboardProfile", "EmailCollectionRecord", "PremiumEventsShopProfile",
        "TrophiesProfile", "CoinsRushTournamentProfile",
    ];

    // Some records are written only once something has happened: a trophy won in an event and not yet seen in its room,
    // the coin race's rules shown once. The player is left as such play leaves it.
    private static void KeepWhatPlayLeaves(Journey game)
    {
        var trophies = game.Get<TrophiesManager>();
        game.Until(() => trophies.Config is not null, "the trophy room's campaign");
        var trophy = trophies.Config!.RegularItems.First().Item;
        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(trophy, 1), "journey")));
        Assert.NotEmpty(game.Get<IProfileManager>().Get<TrophiesProfile>().NewTrophies);
        game.Get<IProfileManager>().Get<CoinsRushTournamentProfile>().InfoWindowShow = true;
    }

    // The damaged files that the game set aside so far, under its data folder.
    private static int Copies() =>
        Directory.EnumerateFiles(Persistence.PATH, $"*{Persistence.UnreadableMark}*", SearchOption.AllDirectories).Count();

    // Every record of the profile, every campaign's own record inside the content layers' records, and every file that
    // a campaign downloaded.
    private static IEnumerable<Target> Targets(Journey game)
    {
        var profile = Saved(game);
        foreach (var record in ((JObject)profile["Records"]!).Properties())
        {
            yield return new(record.Value.Path, false, record.Name);
            foreach (var kind in record.Value.SelectTokens("_profiles[*]").OfType<JObject>())
            {
                foreach (var campaign in kind.SelectTokens("Records[*]").OfType<JObject>())
                    yield return new(campaign.Path, false, (string)campaign["ID"]!, (string?)kind[TypeKey]);
            }
        }

        foreach (var folder in new[] { "LoadableContent", "ExtendedContent" })
        {
            foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(Persistence.PATH, folder), "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var path = System.IO.Path.GetRelativePath(Persistence.PATH, file);
                if (!path.Contains(Persistence.UnreadableMark, StringComparison.Ordinal))
                    yield return new(path, true, path);
            }
        }
    }

    // Where a record lies in the document now, found by its name.
    private static Target? Locate(Target target, JObject profile)
    {
        if (target.IsFile)
            return target;

        var found = target.Within is null
            ? ((JObject)profile["Records"]!).Property(target.Name)?.Value
            : profile.SelectTokens("Records.*._profiles[*].Records[*]").FirstOrDefault(each => (string?)each["ID"] == target.Name);
        return found is null ? null : target with { Path = found.Path };
    }

    // What the game holds, in the form it saves.
    private static JObject Saved(Journey game) => JObject.Parse(game.Get<IProfileManager>().DebugJson);

    // The events that run, by name: a run that starts afresh may be an earlier run of the same event that the server
    // still offers, as a pass's run waits for the one before it.
    private static List<string> Running(Journey game) =>
        [.. game.Get<LCManager>().GetModels<IContentModel>().Concat(game.Get<ECManager>().GetModels<IContentModel>())
            .Select(model => RunSuffix().Replace(model.ID, "")).Distinct(StringComparer.Ordinal)];

    [GeneratedRegex("_\\d{12}$")]
    private static partial Regex RunSuffix();

    // The player's level lies in these, and a lost one takes with it the events that wait for a level.
    private static bool HoldsTheLevel(Target target) => target.Name is "GalleryProgressionRecord" or "StatisticsRecord";

    // A record cut short or emptied reads as one with defaults: only a garbled one, or a damaged file that is read, can
    // be told from a record that is simply new.
    private static bool IsNoticed(Target target, Damage damage) =>
        target.IsFile ? DamageDrill.IsNoticed(target.Path, damage) : damage == Damage.Garbage;

    private static bool SaysSo(Journey game, Target target) => game.Log.Entries.Any(entry => entry.Level >= LogLevel.Warning
        && (entry.ToString().Contains(target.Name, StringComparison.Ordinal) || (target.Within is { } within && entry.ToString().Contains(within, StringComparison.Ordinal))));

    // Every other record is still there, every other campaign keeps its state, and the player's level and wallet stand.
    private static void AssertNothingElseLost(Target damaged, JObject before, JObject after)
    {
        foreach (var record in ((JObject)before["Records"]!).Properties().Where(record => !IsWithin(record.Value.Path, damaged)))
            Assert.True(after.SelectToken(record.Value.Path) is not null, $"With {damaged.Name} damaged, {record.Name} was lost.");

        foreach (var campaign in before.SelectTokens("Records.*._profiles[*].Records[*]").OfType<JObject>().Where(each => !IsWithin(each.Path, damaged)))
        {
            var id = (string)campaign["ID"]!;
            var kept = after.SelectTokens("Records.*._profiles[*].Records[*]").FirstOrDefault(each => (string?)each["ID"] == id);
            Assert.True(kept is not null, $"With {damaged.Name} damaged, the record of {id} was lost.");
            Assert.True((string?)kept["Status"] == (string?)campaign["Status"], $"With {damaged.Name} damaged, {id} went from {campaign["Status"]} to {kept["Status"]}.");
        }

        // Energy recharges meanwhile, so only what went down counts as lost.
        foreach (var field in new[] { "Records.StatisticsRecord", "Records.ItemProfile" })
        {
            if (!IsWithin(field, damaged) && Losses(before.SelectToken(field), after.SelectToken(field)) is { Count: > 0 } losses)
                Assert.Fail($"With {damaged.Name} damaged, {field} lost: {string.Join("; ", losses)}.");
        }
    }

    // The values that are gone or went down, by their paths.
    private static List<string> Losses(JToken? before, JToken? after)
    {
        static Dictionary<string, JValue> Leaves(JToken? token) =>
            token?.SelectTokens("..*").OfType<JValue>().ToDictionary(leaf => leaf.Path, StringComparer.Ordinal) ?? [];
        var now = Leaves(after);
        return [.. Leaves(before).Where(old => now.GetValueOrDefault(old.Key) is not { } value
                || (old.Value.Type == JTokenType.Integer ? (long)value < (long)old.Value : !JToken.DeepEquals(value, old.Value)))
            .Select(old => $"{old.Key}: {old.Value} -> {now.GetValueOrDefault(old.Key)?.ToString(CultureInfo.InvariantCulture) ?? "none"}")];
    }

    // Whether a path lies inside the damaged record, or holds it.
    private static bool IsWithin(string path, Target damaged) =>
        !damaged.IsFile && (Holds(damaged.Path, path) || Holds(path, damaged.Path));

    private static bool Holds(string outer, string inner) =>
        inner == outer || inner.StartsWith(outer + ".", StringComparison.Ordinal) || inner.StartsWith(outer + "[", StringComparison.Ordinal);

    private static void Spoil(Target target, Damage damage, Random random)
    {
        if (target.IsFile)
        {
            DamageDrill.Spoil(target.Path, damage, random);
            return;
        }

        var path = System.IO.Path.Combine(Persistence.PATH, Profile.FILE_NAME);
        var profile = JObject.Parse(File.ReadAllText(path));
        var record = (JObject)profile.SelectToken(target.Path)!;
        var members = record.Properties().Where(member => member.Name != TypeKey).ToList();
        switch (damage)
        {
            case Damage.Truncated:
                foreach (var member in members.Skip(members.Count / 2))
                    member.Remove();
                break;
            case Damage.Emptied:
                members.ForEach(member => member.Remove());
                break;
            case Damage.Garbage:
                foreach (var member in members)
                    member.Value = Garble(member.Value, random);
                break;
        }

        File.WriteAllText(path, profile.ToString(Formatting.None));
    }

    // A value of another kind than the one stored, of a kind that no reader takes in its place.
    private static JToken Garble(JToken value, Random random) => value switch
    {
        JValue { Type: JTokenType.String } => new JArray(random.Next(), $"garbage-{random.Next()}"),
        JValue { Type: JTokenType.Boolean or JTokenType.Integer or JTokenType.Float } => new JValue($"garbage-{random.Next()}"),
        _ => random.Next(2) == 0 ? new JValue($"garbage-{random.Next()}") : new JValue(random.NextDouble() * 1e12),
    };
}
