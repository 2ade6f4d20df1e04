using Core;
using Gemlace.Engine;
using Game.SagaLevels;
using Game.LevelEditor;
using Game.Levels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gemlace.Bake;

/// <summary>
/// The local level service's first catalog, from the shipped saga: the group "Main" with every saga level's board,
/// then the hidden group whose "saga_loop" holds the saga's order.
/// </summary>
internal static class ServerSeed
{
    public const string Folder = "server/levels";
    public const string MainGroup = "Main";
    public const string SagaOrderGroup = "hidden_saga_stores_qq_5093";
    public const string SagaOrderLevel = "saga_loop";

    /// <summary>The seed's texts by their paths under the assets folder, read from the saga's baked files there.</summary>
    public static Dictionary<string, string> From(string assetsFolder)
    {
        var saga = JObject.Parse(File.ReadAllText(Path.Combine(assetsFolder, "levels/Saga.json")), Lenient);
        var entries = saga["config"]?["entries"] as JArray ?? throw new InvalidDataException("levels/Saga.json lists no levels.");
        var files = new Dictionary<string, string> { [$"{Folder}/groups.json"] = $"[\"{MainGroup}\", \"{SagaOrderGroup}\"]\n" };
        var order = new LevelsGroupRemoteData { Entries = [] };
        foreach (var entry in entries)
        {
            var id = (string)entry["id"]!;
            var file = Path.Combine(assetsFolder, $"{(string)entry["level"]!}.json");
            var asset = DataAsset.Parse<LevelConfig>(File.ReadAllText(file), file);
            files[$"{Folder}/{MainGroup}/{id}.json"] = Content(asset.Data) + "\n";
            order.Entries.Add(new LevelsGroupRemoteData.Entry(id, Difficulty.Easy, (string?)entry["pageId"] ?? "", (bool?)entry["premium"] ?? false));
        }

        files[$"{Folder}/{SagaOrderGroup}/{SagaOrderLevel}.json"] = Content(order) + "\n";
        return files;
    }

    /// <summary>The content as the game's level record writes it: a typed object begins with its "$type".</summary>
    private static string Content(object? value) =>
        JObject.Parse(Json.Serialize(new LevelData { Data = value }))["data"]!.ToString(Formatting.None);

    private static readonly JsonLoadSettings Lenient = new() { CommentHandling = CommentHandling.Ignore };
}
