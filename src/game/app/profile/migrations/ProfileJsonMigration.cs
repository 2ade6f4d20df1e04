using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>The pass for changes without which an old file could not be read at all.</summary>
internal sealed class ProfileJsonMigration : IProfileJsonMigration
{
    /// <summary>By the version that made each necessary, oldest first. So far none has.</summary>
    private readonly (Version Version, Func<JObject, Task<JObject>> Step)[] _migrations = [];

    public async Task<string> Migrate(string text)
    {
        // Texts that look like dates must come through as they were written.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return (await Migrate(JObject.Load(reader))).ToString(Formatting.None);
    }

    public async Task<JObject> Migrate(JObject? json)
    {
        Log.Info("[Profile] Json Migration Started");
        if (json is null)
            throw new InvalidDataException("[Profile] Json Migration: Profile Object is NULL!");
        if (json["CurrentVersion"] is not { } versionText)
            throw new InvalidDataException("[Profile] Json Migration: CurrentVersion does NOT exist");

        if (Version.TryParse(versionText.ToString(), out var stored))
        {
            foreach (var (version, step) in _migrations.Where(migration => migration.Version > stored))
            {
                Log.Info($"[Profile] Json Migration: Migrate for {version}");
                json = await step(json);
                await Wait.NextFrame();
            }
        }

        Log.Info("[Profile] Json Migration Complete!");
        return json;
    }
}
