/*
 * Checks how JSON files become ChestConfig objects and which faults are reported. Each test writes
 * its files to a sandbox, adds their catalogue, then gets assets by key or runs AssetValidator
 * over the catalogue. Files with faults still enter the catalogue; the fault shows when the asset
 * is read or validated.
 */
namespace Gemlace.Engine.Tests;

public sealed class DataAssetTests
{
    /// <summary>
    /// A constant, since it is also joined into an InlineData argument below.
    /// </summary>
    private const string GoldId = "5f0c1d7e9a2b4c38b6e1f4a7d2c90e13";

    [Fact]
    public void ReadsEveryKindOfMemberAndResolvesReferences()
    {
        // The two chests refer to each other, so each must be found while the other is still being
        // read. The first file also has comments, a trailing comma, and a rule given as a bare
        // class name.
        using var sandbox = new AssetSandbox(
            ("chests/wood.json", """
                // The first chest.
                {
                  "$type": "ChestConfig",
                  "price": 7, "tint": "#ff0000", "offset": [1, 2.5], "corner": "LowerLeft", "cooldown": "01:30:00",
                  "rules": [{ "$type": "MinLevelRule", "level": 12 }, "AlwaysRule"],
                  "tiers": { "2": ["a", "b"] }, // by level
                  "next": "chests/gold", "later": "chests/gold", "view": "test/ChestView.prefab",
                }
                """),
            ("chests/gold.json", $$"""{ "$type": "ChestConfig", "$id": "{{GoldId}}", "$name": "Gold", "cost": 9, "next": "chests/wood" }"""));
        var catalog = sandbox.AddCatalog();

        var wood = Assets.Get<ChestConfig>("chests/wood");
        // Found by its $id, where wood was found by its path without the extension.
        var gold = Assets.Get<ChestConfig>(GoldId);

        Assert.Equal((7, new Color(1, 0, 0), new Vector2(1, 2.5f)), (wood.Price, wood.Tint, wood.Offset));
        Assert.Equal((Anchor.LowerLeft, TimeSpan.FromMinutes(90)), (wood.Corner, wood.Cooldown));
        Assert.Equal(new ChestConfig.MinLevelRule(12), wood.Rules[0]);
        Assert.IsType<ChestConfig.AlwaysRule>(wood.Rules[1]);
        Assert.Equal(["a", "b"], wood.Tiers[2]);
        // The name is $name where the file gives one, and otherwise the file's own name.
        Assert.Equal((2, "wood", "Gold", 9), (wood.RulesAtLoad, wood.AssetName, gold.AssetName, gold.Price));
        Assert.Same(gold, wood.Next);
        Assert.Same(wood, gold.Next);
        // The file names an address, and the reference holds the id of the asset found there.
        Assert.Equal(GoldId, wood.Later!.AssetId);
        Assert.True(wood.View!.Instantiate() is { IsBuilt: true, Node: { Name: "ChestView", IsInScene: true } });
        // Gold comes first, as in the folder's order, although wood was written and read before
        // it.
        Assert.Equal([gold, wood], Assets.All<ChestConfig>());
        Assert.Empty(AssetValidator.Validate(catalog));
    }

    /// <summary>
    /// Each row is placed after $type in an otherwise valid file. The expected text gives the path
    /// to the member, down to the list index, as in rules[0].levl. Node is an engine class but no
    /// IRule, so it counts as unknown there, and $id is refused because it follows an ordinary
    /// member.
    /// </summary>
    [Theory]
    [InlineData("'prize': 1", "prize: ChestConfig has no such member")]
    [InlineData("'price': 1.5", "price: 1.5 cannot be read as Int32")]
    [InlineData("'price': null", "price: null cannot")]
    [InlineData("'corner': 'Up'", "corner: 'Up' is not one of")]
    [InlineData("'offset': [1, 2, 3]", "offset: An array cannot")]
    [InlineData("'rules': [{ '$type': 'MinLevelRule', 'levl': 1 }]", "rules[0].levl:")]
    [InlineData("'rules': [{ '$type': 'Node' }]", "rules[0]: There is no class 'Node'")]
    [InlineData("'rules': ['NamedRule']", "NamedRule needs \"title\"")]
    [InlineData("'next': 'nowhere'", "next: No ChestConfig has the key 'nowhere'")]
    [InlineData("'later': 'nowhere'", "later: No Object has the key")]
    [InlineData("'price': 1, '$id': '" + GoldId + "'", "$id: Members that begin with")]
    [InlineData("'price': 1, 'price': 2", "already exists")]
    public void AFaultNamesTheFileAndTheMember(string members, string expected)
    {
        using var sandbox = new AssetSandbox(("bad.json", $"{{ '$type': 'ChestConfig', {members} }}"));
        var catalog = sandbox.AddCatalog();

        var message = Assert.Throws<AssetException>(() => Assets.Get<ChestConfig>("bad")).Message;

        Assert.StartsWith("bad.json", message);
        Assert.Contains(expected, message);
        // The validator reports the same text as the load, and nothing more.
        Assert.Equal([message], AssetValidator.Validate(catalog));
    }

    [Fact]
    public void TheValidatorFindsSharedIdsAndUnknownClasses()
    {
        var chest = $"{{ '$type': 'ChestConfig', '$id': '{GoldId}' }}";
        using var sandbox = new AssetSandbox(("a.json", chest), ("b.json", chest), ("c.json", "{ '$type': 'ChestConfg' }"));

        // Collection demands exactly these two faults in this order; the shared id is one fault,
        // not one for each file.
        Assert.Collection(
            AssetValidator.Validate(sandbox.AddCatalog()),
            fault => Assert.StartsWith("a.json and b.json share", fault),
            fault => Assert.Contains("no class 'ChestConfg'", fault));
    }

    // The program reads it on a worker at its start, where a fault would end the process.
    [Fact]
    public void TheReadersOwnSampleReads() => DataAsset.PrepareReader();

    /// <summary>
    /// The literal pins the result: a change to how ids are derived would leave ids already stored
    /// without their assets.
    /// </summary>
    [Fact]
    public void DerivedIdsNeverChange() => Assert.Equal("d228cb696f1a8caf78912b704e4a8964", AssetIds.Derive("a"));
}
