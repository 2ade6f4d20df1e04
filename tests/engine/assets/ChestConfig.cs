/*
 * Gives the asset tests a data class whose members cover the kinds of value the reader must fill,
 * with rules chosen by class name, references to other assets and a template. ChestView is the
 * component that the template builds.
 */
using Newtonsoft.Json;

namespace Gemlace.Engine.Tests;

/// <summary>A configuration with a member of every kind.</summary>
internal sealed class ChestConfig : DataAsset
{
    public const string ViewAddress = "test/ChestView.prefab";

    /// <summary>
    /// Can be written as cost or as price in a file, and stays 5 when neither is given.
    /// </summary>
    [JsonProperty("cost")] private readonly int _price = 5;

    public interface IRule;

    public int Price => _price;

    public Color Tint { get; private set; }

    public Vector2 Offset { get; init; }

    public Anchor? Corner { get; init; }

    public TimeSpan Cooldown { get; init; }

    public IReadOnlyList<IRule> Rules { get; } = [];

    public Dictionary<int, string[]> Tiers { get; } = [];

    public ChestConfig? Next { get; init; }

    public AssetReference? Later { get; init; }

    public Template<ChestView>? View { get; init; }

    public int RulesAtLoad { get; private set; }

    /// <summary>
    /// Counts the rules when the hook runs, which shows that the members were filled before it.
    /// </summary>
    protected override void OnAfterLoad() => RulesAtLoad = Rules.Count;

    [Template(ViewAddress)]
    private static ChestView Build() => new Node().Add<ChestView>();

    /// <summary>
    /// A file may leave out span, which is then 3.
    /// </summary>
    public sealed record MinLevelRule(int Level, int Span = 3) : IRule;

    public sealed class AlwaysRule : IRule;

    public sealed class NamedRule : IRule
    {
        /// <summary>
        /// A rule without a title is refused, even when written as a bare class name.
        /// </summary>
        public required string Title { get; init; }
    }

    public sealed class ChestView : Component
    {
        public bool IsBuilt { get; private set; }

        protected override void OnBuilt() => IsBuilt = true;
    }
}
