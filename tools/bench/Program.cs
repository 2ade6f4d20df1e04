/*
 * Runs the chosen benches, or one of the modes that need a process of their own. Those modes and
 * the sampler are tried first and return at once, so the shared window below is not opened for
 * them. Otherwise the benches run one after another in the order written here, whatever the order
 * of the arguments, and what closing the figures returns becomes the exit code.
 */
using Gemlace.Bench;

// What follows the player counts as a server address only when it is exactly one argument; with
// none or several, null is passed.
if (args is [StartBench.ChildArgument, var storage, var player, .. var server])
{
    StartBench.PlayUntilReady(storage, player, server is [var address] ? new Uri(address) : null);
    return 0;
}

if (args is [RestBench.GameArgument, var restStorage, var screen, ..])
{
    RestBench.LeaveGameAlone(restStorage, screen, args.Contains("--software"));
    return 0;
}

if (args is [HubBench.GameArgument, var hubStorage, ..])
{
    HubBench.OpenInGame(hubStorage);
    return 0;
}

if (args is [RestBench.BareArgument, ..])
{
    RestBench.ShowBareWindow(args.Contains("--software"));
    return 0;
}

if (args.Contains(Sampler.Argument))
{
    var inSoftware = args.Contains("--software");
    using var sampled = new GameWindow(Sampler.Size, inSoftware);
    Sampler.Show(sampled, Path.Combine("artifacts", "screens", Sampler.Argument), inSoftware ? "software" : "opengl");
    return 0;
}

// The levels come first, so that the process's peak memory is theirs alone: the start and rest benches host a server
// and prepare a profile in this process, and the leaderboard's runs a server under load.
using var window = new GameWindow(Screen.Size, drawInSoftware: args.Contains("--software"));
if (IsChosen("levels"))
    new LevelsBench(window, LevelsToPlay()).Report();
if (IsChosen("start"))
    StartBench.Report();
if (IsChosen("rest"))
    RestBench.Report(inSoftware: args.Contains("--software"), RestScreens());
// Runs only when named, since it does not go through IsChosen.
if (args.Contains("restframe"))
    RestFrameBench.Report(window);
if (IsChosen("leaderboard"))
    LeaderboardBench.Report();
if (IsChosen("sprites"))
    new SpriteBench(window).Report();
if (IsChosen("board"))
    new BoardBench(window).Report();
if (IsChosen("gallery"))
    new GalleryBench(window).Report();
if (IsChosen("live") || args.Contains("livegallery"))
    new GalleryBench(window, withLiveSide: true).Report();
if (IsChosen("live") || args.Contains("hub"))
    HubBench.Report();
if (args.Contains("hubparts"))
    new LiveBench(window).ReportHub();
if (IsChosen("live") || args.Contains("plinko"))
{
    PhysicsBench.Report();
    new LiveBench(window).ReportPlinko();
}
if (IsChosen("editor"))
    new EditorBench(window).Report();
return Figures.Close();

int LevelsToPlay() =>
    args.FirstOrDefault(argument => argument.StartsWith(LevelsBench.LevelsOption, StringComparison.Ordinal)) is { } option
        ? int.Parse(option[LevelsBench.LevelsOption.Length..], System.Globalization.CultureInfo.InvariantCulture)
        : LevelsBench.Levels;

// With "--rest=level,hub" this gives those two screens; without the option, null leaves the choice
// at all of them.
string[]? RestScreens() =>
    args.FirstOrDefault(argument => argument.StartsWith(RestBench.ScreensOption, StringComparison.Ordinal)) is { } option
        ? option[RestBench.ScreensOption.Length..].Split(',')
        : null;

// Options do not count as names, so an empty command line or "--software" alone chooses each bench
// asked about here, while "--software board" chooses just the board.
bool IsChosen(string bench) => args.All(argument => argument.StartsWith('-')) || args.Contains(bench);
