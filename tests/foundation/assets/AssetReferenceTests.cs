/*
 * Tests asset references from their saved form to the handles they hold while loaded. Assets are
 * registered in memory with Assets.Provide or described by a parsed catalog, then reached through
 * references, data assets, an Image or an atlas provider. Assets.HandleCount is the measure of
 * ownership: a superseded or failed load must leave no handle behind.
 */
namespace Core.Tests;

public sealed class AssetReferenceTests : IDisposable
{
    private const string Id = "5f0c1d7e9a2b4c38b6e1f4a7d2c90e13";

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ReferencesAreSavedAndComparedById()
    {
        var saved = new Saved(new PrefabReference(Id), new HatReference(Id), new AtlasedSpriteReference(Id) { SubAssetName = "red" });

        var text = Json.Serialize(saved);

        // The forms differ by type: a prefab reference is a bare id, a typed data reference is an
        // object with _guid, and an atlas reference appends its sprite name after a colon.
        // Changing any of them breaks the reading of data already saved.
        Assert.Equal($$"""{"View":"{{Id}}","Hat":{"_guid":"{{Id}}"},"Gem":"{{Id}}:red"}""", text);
        Assert.Equal(saved, Json.Deserialize<Saved>(text));
        Assert.Equal($"{Id}[red]", Json.Deserialize<Saved>(text)!.Gem.LoadKey);
        // The ids are equal, so it is the differing reference types that make this false.
        Assert.False(saved.View.Equals(saved.Hat));
        Assert.True(saved.Gem.IsLoadKeyValid());
        // An address is enough for a valid reference but not for a valid load key, whereas a blank
        // text is neither a usable id nor an address.
        Assert.True(new PrefabReference("ui/window") is var byAddress && byAddress.IsReferenceValid() && !byAddress.IsLoadKeyValid());
        Assert.False(new PrefabReference(" ").IsReferenceValid());
    }

    [Fact]
    public void AReferenceAuthoredByAddressEqualsTheAssetsOwn()
    {
        var hat = Assets.Provide("hats/top", new HatConfig(), Id);
        var icon = Assets.Provide("hats/icon", NewSprite());

        // Assets are written here by address, yet the stock entry must be found by the asset
        // registered under Id. A bare icon address gets an empty id and scale 1. Rows may be pairs
        // or key/value objects, and the later entry for key 1 replaces "A" with "B".
        var shop = DataAsset.Parse<Shop>("""
            { "stock": { "hats/top": 2 }, "icons": ["hats/icon", { "id": "big", "sprite": "hats/icon", "scale": 2 }],
              "rows": { "entries": [[1, "A"], { "key": 1, "value": "B" }] } }
            """);

        Assert.Equal(2, shop.Stock[hat]);
        Assert.Same(hat, shop.Stock.Keys.Single().Get());
        Assert.Equal([("", icon, 1f), ("big", icon, 2f)], shop.Icons.Select(data => (data.ID, data.Sprite, data.Scale)));
        Assert.Equal(new KeyValuePair<int, string>(1, "B"), Assert.Single(shop.Rows));
    }

    [Fact]
    public void AnImageHoldsOnlyTheSpriteItWasLastAskedToShow()
    {
        Assets.Provide("slow", NewSprite());
        Assets.Provide("ready", NewSprite());
        var ready = Assets.Get<Sprite>("ready");
        var image = new Node().Add<Image>();

        // The slow load is overtaken before it ends, so finishing it must neither replace the
        // ready sprite nor keep a handle. The failed load afterwards leaves the shown sprite in
        // place too, which keeps the count at 1 until the image is destroyed.
        var slow = image.LoadAsset(new SpriteReference("slow"));
        image.LoadAsset(new SpriteReference("ready"));
        Loop.Finish(slow);
        Assert.Throws<AssetException>(() => Loop.Finish(image.LoadAsset(new SpriteReference("missing"))));
        Assert.Equal((ready, 1), (image.Sprite, Assets.HandleCount));

        image.Node.DestroyNow();
        Assert.Equal(0, Assets.HandleCount);
    }

    [Fact]
    public void AnOverrideComesBeforeTheMapping()
    {
        var catalog = AssetCatalog.Parse($$"""
            { "Id": "fair", "Bundles": [{ "Name": "a", "Hash": "{{Id}}", "Location": "$CDN_LC$\\a.bundle",
              "Assets": [{ "Path": "a.txt", "Address": "fair/a.txt" }] }] }
            """);
        Assets.AddCatalog(catalog);
        Assert.Empty(AssetCatalogToolkit.LocateDependencies("fair"));

        // The placeholder is replaced when a location is transformed, not when the catalog is
        // parsed, so it can be mapped after AddCatalog. The backslash also comes out as a forward
        // slash.
        AssetCatalogToolkit.Remap("$CDN_LC$", "https://one");
        var bundle = Assert.Single(AssetCatalogToolkit.LocateDependencies("fair", "fair/a.txt"));
        Assert.Equal("https://one/a.bundle", Assets.LocationTransform!(bundle));

        // A mapping given for this bundle's InternalId wins over the general one for the same
        // placeholder.
        AssetCatalogToolkit.Remap(bundle.InternalId, "$CDN_LC$", "https://two");
        Assert.Equal("https://two/a.bundle", Assets.LocationTransform(bundle));
        Assert.Null(AssetCatalogToolkit.Locate<Sprite>("fair"));
    }

    [Fact]
    public void ASpriteWaitsForTheProviderOfItsAtlas()
    {
        var red = NewSprite();
        Assets.Provide("fair/Gems.spriteatlas", new SpriteAtlas("Gems", new Dictionary<string, Sprite> { ["red"] = red }));
        var atlases = Scene.Add(new Node()).Add<SpriteAtlasProvider>();
        // "ems" is a tail of "Gems", so the second request would wrongly finish if atlas names
        // were matched by the end of the path alone.
        var (wanted, misnamed) = (Assets.LoadAsync<Sprite>("Gems[red]"), Assets.LoadAsync<Sprite>("ems[red]"));
        Loop.Step(3);
        Assert.False(wanted.IsDone);

        atlases.Register(new AtlasProvider("fair", ["fair/Gems.spriteatlas"]));

        Assert.Same(red, Loop.Finish(wanted.ToTask()));
        Assert.False(misnamed.IsDone);
        Assert.Equal(2, Assets.HandleCount);
    }

    private static Sprite NewSprite() => Sprite.White.With();

    private sealed record Saved(PrefabReference View, HatReference Hat, AtlasedSpriteReference Gem);

    private sealed record Shop(Dictionary<HatReference, int> Stock, SpriteData[] Icons, SerializableDictionary<int, string> Rows);

    private sealed class HatReference(string guid) : AssetReference<HatConfig>(guid);

    private sealed class HatConfig : AssetReferenceDataAsset<HatReference>;
}
