namespace Game.Tests;

/// <summary>Every installer in the game is run by the game: one that nothing installs leaves its feature unreachable.</summary>
public sealed class InstallerCoverageTests
{
    /// <summary>Installers that a gallery and a level of the developer build do not run, and why that is right.</summary>
    private static readonly Dictionary<string, string> NotRunHere = new()
    {
        ["EmptyInstaller"] = "the empty state's, which only the developer's console enters",
        ["JewelProgressionInstaller"] = "the list of levels that an A/B test's second cohort has in place of the gallery",
        ["JewelSceneInstaller"] = "the scene of that list",
        ["LevelEditorInstaller"] = "the level editor's state, which only the developer's console enters; its own journeys run it",
        ["EditorStateInstaller"] = "the level editor's scene, installed with that state",
        ["BulkInstaller"] = "a data asset that gathers installers written in it, of which no shipped asset is one",
    };

    [Fact]
    public void TheGalleryAndALevelRunEveryInstaller()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.UntilGalleryIsReady();
        game.ClickTile(12);
        game.UntilBoardIsReady();
        var installed = game.Get<Container>().InstalledTypes;

        // The library's own installers are the game's too once an asset of theirs is shipped.
        var declared = new[] { typeof(ProjectInstallers).Assembly, typeof(Core.BulkInstaller).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(IInstaller).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .Where(type => !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false));
        var missing = declared.Where(type => !installed.Contains(type) && !NotRunHere.ContainsKey(type.Name)).Select(type => type.FullName).Order();

        Assert.True(!missing.Any(), "Never installed: " + string.Join(", ", missing));
        Assert.All(NotRunHere.Keys, name => Assert.DoesNotContain(installed, type => type.Name == name));
    }
}
