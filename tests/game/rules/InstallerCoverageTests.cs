/*
 * Compares the installers declared in the assemblies with those the container reports after real
 * journeys through the game. Two player journeys are merged into one set and a developer journey
 * gives another. Each declared type must then be in one of them or be listed in NeverRun. The two
 * dictionaries are checked in both directions, so an entry that no longer holds fails just as a
 * missing one does. They are keyed by the type's short name, so installers that share a name share
 * an entry.
 */
using Game.Jewel;
using Game.LevelEditor;

namespace Game.Tests.Rules;

/// <summary>
/// Every installer in the game is run by the game: one that nothing installs leaves its feature unreachable. A player
/// reaches all but the developer's tools, and the developer build reaches those.
/// </summary>
public sealed class InstallerCoverageTests
{
    private const string JewelTest = "AB_JewelMeta";

    /// <summary>Installers that only the developer build runs, and why.</summary>
    private static readonly Dictionary<string, string> DeveloperOnly = new()
    {
        ["EmptyInstaller"] = "the empty state's, which only the developer's console enters",
        ["LevelEditorInstaller"] = "the level editor's state, which the developer's console enters",
        ["EditorStateInstaller"] = "the level editor's scene, installed with that state",
        ["MarketingInstaller"] = "the tools that record clean footage of a board",
        ["ScrollCameraInstaller"] = "the scroll and zoom camera, which only the developer's camera cheats drive",
        ["VfxInstaller"] = "the visual-effect cheats of a scene",
    };

    /// <summary>Installers that no run of the game has a reason to run.</summary>
    private static readonly Dictionary<string, string> NeverRun = new()
    {
        ["BulkInstaller"] = "a data asset that gathers installers written in it, of which no shipped asset is one",
    };

    [Fact]
    public void APlayerRunsEveryInstallerButTheDevelopersAndTheDeveloperBuildRunsThose()
    {
        // No single player reaches everything: the jewel feature needs cohort B of its test, so a
        // second journey is launched with the server's schedule edited beforehand, and the two
        // results are joined.
        var player = Installed(Player.AtLevel(12), PlayALevel)
            .Union(Installed(Player.AtLevel(13).BeforeLaunch(game => game.Server.Schedule.Tests.Edit(JewelTest, test => test with { Cohort = "B" })),
                game => game.Sees<JewelHUD>()))
            .ToHashSet();
        var developer = Installed(Player.AtLevel(12).AsDeveloper(), game =>
        {
            // The developer plays a level as well, since the scene of a board brings installers
            // that the console entries do not.
            PlayALevel(game);
            RunEntry(game, "Empty Scene");
            game.Sees<EmptyHUD>();
            RunEntry(game, "Level Editor");
            game.Sees<LevelEditorHUD>();
        });

        var declared = Declared().ToList();
        // An installer that is neither reached nor listed in NeverRun is most likely a new one
        // that nobody installs yet.
        var neverInstalled = declared.Where(type => !player.Contains(type) && !developer.Contains(type) && !NeverRun.ContainsKey(type.Name));
        Assert.True(!neverInstalled.Any(), "Never installed: " + Names(neverInstalled));

        // Developer-only means reached by the developer and by neither player journey; what both
        // reach is left out.
        var developersOnly = declared.Where(type => !player.Contains(type) && developer.Contains(type)).Select(type => type.Name).ToHashSet();
        var unlisted = developersOnly.Where(name => !DeveloperOnly.ContainsKey(name)).Order();
        Assert.True(!unlisted.Any(), "Installed for the developer alone: " + string.Join(", ", unlisted));
        // The reverse check: a listed name fails once a player reaches it, or once the developer's
        // journey no longer does. Only the keys are read, as the values are reasons for the
        // reader.
        var reached = DeveloperOnly.Keys.Where(name => !developersOnly.Contains(name)).Order();
        Assert.True(!reached.Any(), "Listed as the developer's but not installed for the developer alone: " + string.Join(", ", reached));
        // A name in NeverRun has to leave the list as soon as any journey installs it.
        Assert.All(NeverRun.Keys, name => Assert.DoesNotContain(player.Concat(developer), type => type.Name == name));
    }

    // The library's own installers are the game's too once an asset of theirs is shipped.
    private static IEnumerable<Type> Declared() =>
        new[] { typeof(ProjectInstallers).Assembly, typeof(Core.BulkInstaller).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(IInstaller).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .Where(type => !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false));

    /// <summary>
    /// The types are read after the visit, because installers run as scenes and states are entered,
    /// and are copied into a set before the journey is disposed.
    /// </summary>
    private static HashSet<Type> Installed(Player who, Action<Journey> visit)
    {
        using var game = Journey.Launch(who);
        visit(game);
        return [.. game.Get<Container>().InstalledTypes];
    }

    /// <summary>
    /// Tile 12 is the level that Player.AtLevel(12) stands at. Each wait must finish before the
    /// next step, as the tile needs the gallery and the board's installers need the board.
    /// </summary>
    private static void PlayALevel(Journey game)
    {
        game.UntilGalleryIsReady();
        game.ClickTile(12);
        game.UntilBoardIsReady();
    }

    /// <summary>
    /// Opens the developer's console and filters it by name, so the entry is on screen to be
    /// clicked.
    /// </summary>
    private static void RunEntry(Journey game, string entry)
    {
        game.Press(Key.F1);
        game.Click("Search");
        game.Type(entry);
        game.Click(entry);
    }

    /// <summary>
    /// Sorted full names keep the failure message the same from run to run.
    /// </summary>
    private static string Names(IEnumerable<Type> types) => string.Join(", ", types.Select(type => type.FullName).Order());
}
