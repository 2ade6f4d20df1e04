using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Game.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();
    private readonly Container _container = RootContainer.Instance.CreateSubContainer();
    private readonly ProfileManager _manager;

    public ProfileTests() => _manager = StartManager(_container);

    /// <summary>A profile service on an ordinary install, with its migrations, as the game binds it.</summary>
    internal static ProfileManager StartManager(Container container)
    {
        container.Bind<IConfigChecker, OrdinaryInstall>();
        container.Bind<ProfileManager>().WithInterfaces();
        container.Bind<IProfileJsonMigration, ProfileJsonMigration>();
        container.Bind<IProfileDataMigration, ProfileDataMigration>();
        container.Start();
        return container.Resolve<ProfileManager>();
    }

    private static string FilePath => Path.Combine(Persistence.PATH, Profile.FILE_NAME);

    private static Profile Saved => Json.Deserialize<Profile>(File.ReadAllText(FilePath))!;

    private StorageProfile Storage => _manager.Get<StorageProfile>();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFirstStartCreatesAndSavesAProfile()
    {
        Preferences.SetString(Profile.ID_KEY, "tester");
        Load();

        Assert.True(_manager.IsInitial);
        Assert.Equal(
            ["UserSeed", "UserID", "InstallVersion", "CurrentVersion", "Timestamp", "Records"],
            JObject.Parse(File.ReadAllText(FilePath)).Properties().Select(member => member.Name));
        Assert.Equal("tester", Saved.UserID);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AnOldFileKeepsItsValuesAndLosesOnlyUnknownRecords()
    {
        File.WriteAllText(FilePath, """
            { "UserID": "old", "InstallVersion": "0.1.0", "CurrentVersion": "0.2.0", "Timelapse": 60, "Records": {
              "Gone": { "__type": "Gone" },
              "StorageProfile": { "__type": "StorageProfile", "Storage": { "when": "2026-01-02T03:04:05+02:00", "two": "2" } } } }
            """);
        Load();

        Assert.False(_manager.IsInitial);
        Assert.Equal(60, TimeMachine.Timelapse);
        Assert.Equal(Device.Version, Saved.CurrentVersion.ToString());
        Assert.Equal("2026-01-02T03:04:05+02:00", Saved.Get<StorageProfile>().GetString("when"));
        Assert.False(Storage.GetBool("two", defaultValue: true));
        Assert.True(Storage.GetBool("when", defaultValue: true));
        Assert.DoesNotContain("Gone", File.ReadAllText(FilePath));
    }

    // The loader reads the file ahead while the other services are made; what it read then must not stand in for a
    // file that has changed or gone since.
    [Theory]
    [InlineData("""{ "UserID": "newer", "InstallVersion": "0.1.0", "CurrentVersion": "0.2.0", "Records": {} }""", "newer")]
    [InlineData(null, "tester")]
    public void AFileChangedAfterTheLoaderWasMadeIsReadAsItIsAtTheSetup(string? later, string userID)
    {
        Preferences.SetString(Profile.ID_KEY, "tester");
        File.WriteAllText(FilePath, """{ "UserID": "older", "InstallVersion": "0.1.0", "CurrentVersion": "0.2.0", "Records": {} }""");
        var loader = _container.Instantiate<ProfileLoader>();
        Loop.Step();
        if (later is null)
            File.Delete(FilePath);
        else
            File.WriteAllText(FilePath, later);

        Assert.True(Loop.Finish(loader.Setup()));
        Assert.Equal((userID, later is null), (_manager.UserID, _manager.IsInitial));
    }

    [Theory]
    [InlineData("{ \"UserID\": \"cut off")]
    [InlineData("[]")]
    [InlineData("{ \"UserID\": \"no version\" }")]
    public void AFileThatCannotBeLoadedIsKeptBesideTheNewProfile(string text)
    {
        File.WriteAllText(FilePath, text);
        Load();

        Assert.True(_manager.IsInitial);
        Assert.Equal(Device.UserID, Saved.UserID);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(Persistence.PATH, ProfileLoader.SetAsidePrefix + "*"))));
        Assert.Contains(_log.Errors, error => error.Message.Contains($"{Profile.FILE_NAME} ({text.Length} bytes) can't be read: "));
        Assert.DoesNotContain(_log.Entries, entry => entry.ToString().Contains(text));
    }

    [Fact]
    public void AGarbledListOrMapInARecordIsLoggedAndTheRecordStartsAfresh()
    {
        File.WriteAllText(FilePath, """
            { "UserID": "old", "InstallVersion": "0.1.0", "CurrentVersion": "0.2.0", "Records": {
              "PlayerCountersProfile": { "__type": "PlayerCountersProfile", "Counters": "garbage" },
              "StorageProfile": { "__type": "StorageProfile", "Storage": { "kept": "1" } } } }
            """);
        Load();

        Assert.Contains(_log.Entries, entry => entry.ToString().Contains("PlayerCountersProfile can't be read and starts afresh"));
        Assert.True(Storage.GetBool("kept", defaultValue: false));
        Assert.Single(Directory.GetFiles(Persistence.PATH, ProfileLoader.SetAsidePrefix + "*"));
    }

    // The reader passes over a value that it can't pour into a list or map without a setter, and such a record would
    // read as new without a word; every saved list and map can therefore be set, so that a garbled one fails to read.
    [Fact]
    public void EverySavedListAndMapCanBeSet()
    {
        var resolver = JsonSerializer.Create(Json.SETTINGS).ContractResolver;
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(ProgramTypes.DerivedFrom(typeof(ProfileRecord)));
        var unsettable = new List<string>();
        while (pending.TryPop(out var type))
        {
            // A type with a converter of its own (a reference saved by its name, say) is read by that converter.
            var contract = resolver.ResolveContract(type);
            if (!seen.Add(type) || type.IsInterface || type.IsAbstract || contract.Converter is not null)
                continue;

            switch (contract)
            {
                case JsonObjectContract members:
                    foreach (var property in members.Properties.Where(property => property is { Ignored: false, Readable: true, Converter: null }))
                    {
                        pending.Push(property.PropertyType!);
                        if (!property.Writable && resolver.ResolveContract(property.PropertyType!) is JsonArrayContract or JsonDictionaryContract)
                            unsettable.Add($"{type.Name}.{property.PropertyName}");
                    }

                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
            }
        }

        Assert.Empty(unsettable);
    }

    // The start works out ahead, on a worker, how the profile's classes are stored, so that its first copy need not:
    // only what a copy asks for. A class that a converter writes whole, as an item's reference is written as its id, is
    // not gone into, nor is a member that is not stored.
    [Fact]
    public void TheFormsWorkedOutAheadAreThoseThatACopyOfTheProfileWrites()
    {
        var resolver = JsonSerializer.Create(Json.SETTINGS).ContractResolver;

        Type[] shelf = [typeof(Shelf), typeof(List<Jar>), typeof(Jar), typeof(int), typeof(Dictionary<string, Jar>), typeof(ItemReference)];
        Assert.Equal(shelf.Select(type => type.FullName).Order(), ProfileWriter.FormsOf(resolver, [typeof(Shelf)]).Select(type => type.FullName).Order());

        var forms = ProfileWriter.FormsOf(resolver, [typeof(Profile), .. ProgramTypes.DerivedFrom(typeof(ProfileRecord))]);
        Assert.Superset(ProgramTypes.DerivedFrom(typeof(ProfileRecord)).ToHashSet(), forms.ToHashSet());
        Assert.Contains(typeof(ItemReference), forms);
        Assert.DoesNotContain(typeof(AssetHandle), forms);
        Assert.DoesNotContain(typeof(Task), forms);
    }

    [Fact]
    public void ChangesWaitWhileSavingIsPreventedAndCountThePlayTime()
    {
        Load();
        ProfileSettings.PreventSave = true;
        Storage.Set("coins", 5);
        Loop.StepSeconds(3);
        Assert.Equal(0, Saved.Get<StorageProfile>().GetInt("coins"));

        ProfileSettings.PreventSave = false;
        Loop.Step(2);
        Assert.Equal(5, Saved.Get<StorageProfile>().GetInt("coins"));
        Assert.Equal(3, Saved.Timespend);
    }

    // A tutorial holds its own changes back; what was done before it began is written, even while an older copy was
    // still being written and the newer one had to wait.
    [Fact]
    public void WhatWasPendingAsSavingIsHeldBackIsWrittenAndOnlyWhatFollowsWaits()
    {
        Load();
        Storage.Set("ballast", new string('x', 2_000_000));
        _manager.Save();
        Storage.Set("done", true);
        ProfileSettings.PreventSave = true;
        Storage.Set("half", true);
        Loop.Step(3);
        _container.Resolve<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.QUIT));

        Assert.True(Saved.Get<StorageProfile>().GetBool("done"));
        Assert.False(Saved.Get<StorageProfile>().GetBool("half"));
        ProfileSettings.PreventSave = false;
    }

    [Fact]
    public void QuittingDuringAWriteSavesTheLaterChangesToo()
    {
        Load();
        Storage.Set("ballast", new string('x', 2_000_000));
        _manager.Save();
        Storage.Set("last", true);
        _container.Resolve<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.QUIT));

        Assert.True(Saved.Get<StorageProfile>().GetBool("last"));
    }

    [Fact]
    public void AFailedWriteIsSaidOnceAndTriedAgainAfterAWhileOrAtTheNextChange()
    {
        Load();
        var attempt = FilePath + ".tmp";
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Storage.Set("coins", 7);
        Loop.Step(3);
        File.Delete(attempt);

        Loop.Step(30);
        Assert.False(File.Exists(attempt));
        Storage.Set("coins", 8);
        Loop.Step(3);
        Assert.True(File.Exists(attempt));

        Directory.Delete(FilePath);
        Loop.StepSeconds(6);
        Assert.Equal(8, Saved.Get<StorageProfile>().GetInt("coins"));
        Assert.Single(_log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"Can't write {Profile.FILE_NAME}"));

        // Nor does a quit wait for the next try.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Storage.Set("coins", 9);
        Loop.Step(3);
        Directory.Delete(FilePath);
        _container.Resolve<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.QUIT));
        Assert.Equal(9, Saved.Get<StorageProfile>().GetInt("coins"));
    }

    [Fact]
    public void CleanupOutlastsARunningWriteAndSparesTheErrorReports()
    {
        Load();
        Persistence.Save("Reports/crash.json", "{}");
        Storage.Set("ballast", new string('x', 2_000_000));
        _manager.Save();
        _manager.Cleanup();
        Storage.Set("later", 1);
        Loop.Step(3);

        Assert.Equal(["Reports"], Directory.GetFileSystemEntries(Persistence.PATH).Select(Path.GetFileName));
        Assert.False(_manager.LockCheats());
    }

    [Fact]
    public void RecordsAddTheirParametersWithListsUnitedAtTheEnd()
    {
        var profile = new Profile("player");
        profile.Get<TaggedTestRecord>();

        Assert.Equal("""[{"Key":"level","Value":3},{"Key":"tags","Value":["a","b","c"]}]""",
            JsonConvert.SerializeObject(profile.Parameters.Skip(10)));
    }

    // A save's copy is a tree that the records write themselves into; a record that holds records of its own in a list,
    // each with its class first, and a value that names its class, must come out as the profile writes itself.
    [Fact]
    public void TheCopyASaveTakesWritesAsTheProfileDoesWithRecordsInsideRecords()
    {
        const string text = """
            {"UserID":"p","SaveID":3,"InstallVersion":"1.0.0","CurrentVersion":"1.0.0","Timestamp":5,"Records":{
              "StorageProfile":{"__type":"StorageProfile","Storage":{"a":"1"}},
              "LCProfile":{"__type":"LCProfile","_profiles":[
                {"__type":"LoadableNewsMessageProfile","Records":[{"Notify":true,"ID":"news","ActivatedTimestamp":7,"Status":"Initial","Downloaded":true}]},
                {"__type":"LoadableBattlepassProfile","Records":[{"ID":"pass","Status":"Timeout","Downloaded":true,"Battlepass":{"Battlepass":[
                  {"Reference":"9d3f6a1e5c2b4874a0e8b7c61f2d5a93","Number":1,"Status":3,"Data":{"$type":"Game.Battlepass.Global.BattlepassGlobalData, Gemlace.Game","LevelAutoShow":-1}}]}}]}]}}}
            """;
        var profile = Json.Deserialize<Profile>(text)!;

        var copy = profile.ToTree();

        Assert.Equal(Json.Serialize(profile), copy.ToString(Formatting.None));
        var lists = (JArray)copy["Records"]!["LCProfile"]!["_profiles"]!;
        Assert.Equal(["LoadableNewsMessageProfile", "LoadableBattlepassProfile"], lists.Select(list => ((JObject)list).Properties().First().Value.ToString()));
        Assert.Equal("news", (string?)lists[0]["Records"]![0]!["ID"]);
        Assert.Equal(JToken.Parse(Json.Serialize(Json.Deserialize<Profile>(copy.ToString())!)), copy, JToken.EqualityComparer);
    }

    // A push writes the profile's Base64 straight into one buffer, whatever size it guessed: the server must read it as
    // the Base64 of the profile's JSON, written as the profile's file is.
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(1 << 16)]
    public void APushedProfileIsTheBase64OfItsJsonWhateverItsBufferGuessed(int expectedLength)
    {
        Load();
        Storage.Set("words", "Año naïve € 😀 \"quoted\" \\ </tag> \u0001");
        var profile = _manager.Profile;

        var written = Core.Tolmund.ProfileDocument.ToBase64Utf8(profile, expectedLength);

        var json = Json.Serialize(profile);
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json)), System.Text.Encoding.UTF8.GetString(written.Span));
        Assert.Contains("😀", json, StringComparison.Ordinal);
    }

    private void Load()
    {
        Assert.True(Loop.Finish(_container.Instantiate<ProfileLoader>().Setup()));
        Loop.Step(3);
    }

    [JsonPolymorph]
    private sealed class TaggedTestRecord : ProfileRecord, IProfileParameterProvider
    {
        public IEnumerable<KeyValuePair<string, object?>> Parameters =>
            [new("tags", new[] { "a", "b" }), new("level", 3), new(" ", 1), new("none", null), new("tags", new List<string> { "b", "c" })];
    }

    private sealed class Shelf
    {
        public List<Jar> Jars { get; set; } = [];

        public Dictionary<string, Jar> Spares { get; set; } = [];

        public ItemReference? Label { get; set; }

        [JsonIgnore]
        public Task? Polishing { get; set; }
    }

    private sealed class Jar
    {
        public int Beads { get; set; }
    }
}
