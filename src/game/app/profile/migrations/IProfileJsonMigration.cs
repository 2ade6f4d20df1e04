using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Brings an old profile's JSON up to date before it is read into records.</summary>
internal interface IProfileJsonMigration
{
    Task<JObject> Migrate(JObject? json);

    Task<string> Migrate(string text);
}
