/*
 * Chooses an item's icons by testing requirements anew on each read, so a change of state shows
 * without any refresh call. Sprite and GetSpriteData both ask GetSpriteOverride and fall back to
 * the base icons when nothing matches.
 */
namespace Core.Items;

/// <summary>An item that changes its icons while some requirements hold.</summary>
internal sealed class RequirementSpriteItem : Item
{
    private readonly List<SpriteOverride> _spriteOverrides = [];

    /// <summary>
    /// While this is null, the base icons are served.
    /// </summary>
    [Inject] private RequirementChecker? _checker;

    public override Sprite? Sprite => GetSpriteOverride()?.Sprite ?? base.Sprite;

    public override SpriteData GetSpriteData(string? id) =>
        GetSpriteOverride() is { } match ? Variant(match.Sprites, id, match.Sprite ?? base.Sprite) : base.GetSpriteData(id);

    /// <summary>
    /// The first entry in list order that passes wins, so a narrow condition must stand before a
    /// broader one.
    /// </summary>
    public SpriteOverride? GetSpriteOverride() =>
        _checker is null ? null : _spriteOverrides.Find(entry => _checker.Check(entry.Requirements));

    internal sealed class SpriteOverride
    {
        public Sprite? Sprite { get; init; }

        public IReadOnlyList<SpriteData> Sprites { get; init; } = [];

        public IReadOnlyList<IRequirement> Requirements { get; init; } = [];
    }
}
