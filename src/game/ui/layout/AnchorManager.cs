using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

/// <summary>The named points on screen that flying items, trails and tutorial hands aim for.</summary>
internal sealed class AnchorManager : IGameStateContainer
{
    /// <summary>The id looked up when nothing else matches.</summary>
    public const string DEFAULT = "default";

    private static readonly RunLocal<List<(string Id, Node Node)>> ANCHORS = new(() => []);

    /// <summary>The first registration of an id wins.</summary>
    public static void Register(string? id, Node node)
    {
        if (!string.IsNullOrEmpty(id) && Find(id) is null)
            ANCHORS.Value.Add((id, node));
    }

    public static void Unregister(string? id) => ANCHORS.Value.RemoveAll(anchor => anchor.Id == id);

    /// <summary>The id itself if it is free, else a free numbered form of it.</summary>
    public static string? VerifyId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (Find(id) is null)
            return id;

        // The count can name a number still in use, once an anchor before that one has gone.
        var number = Matching(id).Count() + 1;
        while (Find($"{id}_{number}") is not null)
            number++;
        return $"{id}_{number}";
    }

    /// <summary>Of the anchors whose ids begin with this one, the newest or the one with a number (from 1); else the default.</summary>
    public static Node? GetAnchor(string? id, int? index = null)
    {
        if (string.IsNullOrEmpty(id))
            return Find(DEFAULT);

        var numbered = index is null ? null : Find(index == 1 ? id : $"{id}_{index}");
        return numbered ?? Matching(id).LastOrDefault() ?? Find(DEFAULT);
    }

    /// <summary>The anchor with exactly this id, for those to whom the default is of no use.</summary>
    public static Node? FindAnchor(string id) => Find(id);

    public static bool TryGetAnchor(string? id, [NotNullWhen(true)] out Node? target) =>
        (target = GetAnchor(id)) is not null;

    public void Clear() => ANCHORS.Value.Clear();

    /// <summary>Leaves the id alone if it has passed to another node since the registry was cleared.</summary>
    internal static void Unregister(string? id, Node node) => ANCHORS.Value.RemoveAll(anchor => anchor == (id, node));

    private static Node? Find(string id) => ANCHORS.Value.Find(anchor => anchor.Id == id).Node;

    private static IEnumerable<Node> Matching(string id) =>
        ANCHORS.Value.Where(anchor => anchor.Id.StartsWith(id, StringComparison.Ordinal)).Select(anchor => anchor.Node);
}
