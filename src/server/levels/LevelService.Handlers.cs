/*
 * Serves reads and edits of level groups over two stores that must stay in step: one catalog
 * document with the order of groups and levels, and the level contents, each under a key made of
 * group id and level id. An editing handler typically takes its ids from the call, loads the
 * catalog, checks the request against it, changes lists and contents, and hands the catalog to
 * Store, which writes it and replies with it. A failed check throws a Refusal, which Guard turns
 * into an error reply. Seed fills both stores before a request is handled.
 */
using System.Text.Json;

namespace Gemlace.Server;

// What each request does to the catalog and the stored levels. A refused batch changes nothing.
public sealed partial class LevelService
{
    private IResult ReadLevel(Call call)
    {
        var (group, level) = (Id(call, "group"), Id(call, "level"));
        var content = Content(group, level) ?? throw new Refusal(404, $"Level {level} not found in group {group}");
        // The content is JSON text already, so it is spliced in as it stands: {"a":1} becomes
        // {"data":{"a":1}}. Serializing it would send a quoted string instead.
        return Results.Text("{\"data\":" + content + "}", "application/json");
    }

    private IResult CreateLevel(Call call)
    {
        var (group, level) = (Id(call, "group"), Id(call, "level"));
        var catalog = Catalog;
        var found = catalog.Find(group) ?? throw new Refusal(404, $"Group {group} not found");
        if (found.Levels.Contains(level))
            throw new Refusal(409, $"Level {level} already exists in group {group}");

        found.Levels.Add(level);
        // DataOf gives "{}" for an empty body or one without "data", so a level can be created
        // from its ids alone.
        _levels.Put(Key(group, level), DataOf(call));
        return Store(catalog);
    }

    private IResult SaveLevel(Call call)
    {
        var (group, level) = (Id(call, "group"), Id(call, "level"));
        // Comparing with true covers both misses: an unknown group makes the expression null, an
        // unlisted level makes it false.
        if (Catalog.Find(group)?.Levels.Contains(level) != true)
            throw new Refusal(404, $"Level {level} not found in group {group}");

        _levels.Put(Key(group, level), DataOf(call));
        return CatalogReply();
    }

    private IResult CreateGroup(Call call)
    {
        var group = Id(call, "group");
        var catalog = Catalog;
        if (catalog.Find(group) is not null)
            throw new Refusal(409, $"Group {group} already exists");

        catalog.Groups.Add(new LevelGroup(group, []));
        return Store(catalog);
    }

    private IResult DeleteGroup(Call call)
    {
        var group = Id(call, "group");
        var catalog = Catalog;
        var found = catalog.Find(group) ?? throw new Refusal(404, $"Group {group} not found");
        // Only an empty group may go, so its removal leaves no level content behind under the
        // group's keys.
        if (found.Levels.Count > 0)
            throw new Refusal(409, $"Group {group} is not empty");

        catalog.Groups.Remove(found);
        return Store(catalog);
    }

    private IResult RenameGroup(Call call)
    {
        var (group, name) = (Id(call, "group"), Id(call, "new_group"));
        var catalog = Catalog;
        var index = catalog.Groups.FindIndex(found => found.GroupId == group);
        if (index < 0)
            throw new Refusal(404, $"Group {group} not found");
        // The search includes the group itself, so renaming a group to its present name is refused
        // with 409.
        if (catalog.Find(name) is not null)
            throw new Refusal(409, $"Group {name} already exists");

        // Contents are keyed by group id, so each level's content must move to the new key along
        // with the name. The group keeps its index and its level order.
        var levels = catalog.Groups[index].Levels;
        foreach (var level in levels)
            Rekey(Key(group, level), Key(name, level));
        catalog.Groups[index] = new LevelGroup(name, levels);
        return Store(catalog);
    }

    private IResult Transfer(Call call, bool keepSource)
    {
        var (source, target) = (Id(call, "group"), Id(call, "target_group"));
        var ids = Ids(call, "levelIDs");
        var catalog = Catalog;
        var from = catalog.Find(source) ?? throw new Refusal(404, $"Group {source} not found");
        var to = catalog.Find(target) ?? throw new Refusal(404, $"Group {target} not found");
        // The whole batch is checked before the first write. An id listed twice counts as a
        // conflict, and so does any listed id when source and target are the same group.
        foreach (var id in ids)
        {
            if (!from.Levels.Contains(id))
                throw new Refusal(404, $"Level {id} not found in group {source}");
            if (to.Levels.Contains(id) || ids.Count(other => other == id) > 1)
                throw new Refusal(409, $"Level {id} already exists in group {target}");
        }

        foreach (var id in ids)
        {
            _levels.Put(Key(target, id), Content(source, id) ?? "{}");
            to.Levels.Add(id);
            if (keepSource)
                continue;

            _levels.Remove(Key(source, id));
            from.Levels.Remove(id);
        }

        return Store(catalog);
    }

    private IResult RenameLevels(Call call)
    {
        var group = Id(call, "group");
        var catalog = Catalog;
        var found = catalog.Find(group) ?? throw new Refusal(404, $"Group {group} not found");
        var renames = Renames(call);
        // The renames are tried in turn on a copy, each seeing the outcome of those before it.
        // With levels [a, b], the renames b to c, then a to b pass and give [b, c]; in the other
        // order a to b is refused, because b is still taken.
        var after = new List<string>(found.Levels);
        foreach (var (current, target) in renames)
        {
            var index = after.IndexOf(current);
            if (index < 0)
                throw new Refusal(404, $"Level {current} not found in group {group}");
            if (after.Contains(target))
                throw new Refusal(409, $"Level {target} already exists in group {group}");
            after[index] = target;
        }

        // Contents move in the order that was checked. In a chain such as b to c, then a to b, b's
        // content has to leave its key before a's arrives there.
        foreach (var (current, target) in renames)
            Rekey(Key(group, current), Key(group, target));
        found.Levels.Clear();
        found.Levels.AddRange(after);
        return Store(catalog);
    }

    private IResult DeleteLevels(Call call)
    {
        var group = Id(call, "group");
        var catalog = Catalog;
        var found = catalog.Find(group) ?? throw new Refusal(404, $"Group {group} not found");
        var ids = Ids(call, "levelIDs");
        if (ids.Find(id => !found.Levels.Contains(id)) is { } missing)
            throw new Refusal(404, $"Level {missing} not found in group {group}");

        foreach (var id in ids)
        {
            found.Levels.Remove(id);
            _levels.Remove(Key(group, id));
        }

        return Store(catalog);
    }

    private IResult Store(LevelCatalog catalog)
    {
        // CatalogReply reads the catalog from the store again, so the write has to come first.
        _catalog.Put(CatalogKey, catalog);
        return CatalogReply();
    }

    /// <summary>
    /// Moves content between keys only; the caller updates the catalog. A level with no stored
    /// content arrives as "{}".
    /// </summary>
    private void Rekey(string from, string to)
    {
        var content = _levels.Find(from) ?? "{}";
        _levels.Remove(from);
        _levels.Put(to, content);
    }

    /// <summary>
    /// Keeps the order and any repeats of the array, and an empty array gives an empty list. One
    /// bad item refuses the whole request.
    /// </summary>
    private static List<string> Ids(Call call, string member) =>
    [
        .. Member(call, member).EnumerateArray().Select(item => item.ValueKind == JsonValueKind.String
            ? Checked(item.GetString(), member)
            : throw new Refusal(400, $"\"{member}\" holds a non-text id")),
    ];

    private static List<(string Current, string Target)> Renames(Call call) =>
    [
        .. Member(call, "renames").EnumerateArray().Select(item =>
            item.ValueKind == JsonValueKind.Object
            && item.TryGetProperty("levelID", out var current) && current.ValueKind == JsonValueKind.String
            && item.TryGetProperty("targetLevelID", out var target) && target.ValueKind == JsonValueKind.String
                ? (Checked(current.GetString(), "levelID"), Checked(target.GetString(), "targetLevelID"))
                : throw new Refusal(400, "\"renames\" holds an item that is no pair of level ids")),
    ];

    private static JsonElement Member(Call call, string name)
    {
        using var body = Parse(call.Body, "The body");
        var root = body.RootElement;
        // The clone outlives the parsed document, which is disposed on return; the callers
        // enumerate the array after that.
        return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Array
            ? member.Clone()
            : throw new Refusal(400, $"\"{name}\" is missing");
    }

    /// <summary>
    /// Fills an empty store from the seed: "groups.json" lists the groups in catalog order, and "GROUP/LEVEL.json" holds
    /// each level's content.
    /// </summary>
    private int Seed(string folder)
    {
        // A stored catalog, even one with no groups, counts as seeded, so later edits are not
        // overwritten.
        if (_catalog.Find(CatalogKey) is not null || !File.Exists(Path.Combine(folder, "groups.json")))
            return 0;

        var groups = ServerJson.Read<List<string>>(File.ReadAllText(Path.Combine(folder, "groups.json")));
        var catalog = new LevelCatalog([]);
        foreach (var group in groups)
        {
            // Ordinal order fixes the level order whatever the file system returns, and compares
            // names as text: "10.json" comes before "2.json". A listed group without a folder
            // becomes an empty group.
            var files = Directory.Exists(Path.Combine(folder, group))
                ? Directory.GetFiles(Path.Combine(folder, group), "*.json").Order(StringComparer.Ordinal).ToArray()
                : [];
            catalog.Groups.Add(new LevelGroup(group, [.. files.Select(static file => Path.GetFileNameWithoutExtension(file) ?? "")]));
            foreach (var file in files)
                _levels.Put(Key(group, Path.GetFileNameWithoutExtension(file)), File.ReadAllText(file).Trim());
        }

        _catalog.Put(CatalogKey, catalog);
        return catalog.Groups.Count;
    }
}
