namespace Gemlace.Engine.Tests;

public sealed class TemplateAddressTests
{
    private const string ShelfAddress = "test/Shelf.prefab";

    [Fact]
    public void EachRootKeepsTheAddressOfTheTemplateThatBuiltIt()
    {
        using var sandbox = new AssetSandbox();
        sandbox.AddCatalog();

        // The shelf builds a chest inside it through the catalogue, and renames it, as owners do.
        var shelf = Assets.Get<Template>(ShelfAddress).Instantiate();
        var chest = shelf.Children.Single();
        Assert.Equal((ShelfAddress, "Left chest", ChestConfig.ViewAddress), (shelf.TemplateAddress, chest.Name, chest.TemplateAddress));
        Assert.Null(chest.Children.Single().TemplateAddress);

        // A view's template and the prototype keep it too; a template made in code has none to give.
        Assert.Equal(ChestConfig.ViewAddress, Assets.Get<Template>(ChestConfig.ViewAddress).As<ChestConfig.ChestView>().Instantiate().Node.TemplateAddress);
        Assert.Equal(ShelfAddress, Assets.Get<Template>(ShelfAddress).Prototype.TemplateAddress);
        Assert.Null(new Template(() => new Node("Loose")).Instantiate().TemplateAddress);
    }

    [Template(ShelfAddress)]
    private static Node BuildShelf()
    {
        var chest = Assets.Get<Template>(ChestConfig.ViewAddress).Build();
        chest.Name = "Left chest";
        chest.With(new Node("Lid"));
        return new Node("Shelf", chest);
    }
}
