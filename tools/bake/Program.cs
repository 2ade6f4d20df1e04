/*
 * Runs one command of the bake tool and answers with an exit code: 0 for success, 1 for faults in
 * the content, 2 for a wrong call. The pack and seed commands return before any picture is read;
 * check, sheets and levels share one path and leave it at different points. Apart from pack's two
 * arguments the folders are relative, so the tool must be started in the repository's root.
 */
using Gemlace.Bake;

const string PicturesFolder = "assets/pictures";
const string SheetsFolder = "artifacts/screens/levels";

if (args is ["pack", var sources, var cdn])
{
    var faults = CampaignPacker.PackAll(sources, cdn);
    faults.ForEach(Console.Error.WriteLine);
    return faults.Count > 0 ? 1 : 0;
}

if (args is ["seed"])
{
    WriteSeed();
    return 0;
}

if (args is not ["check" or "sheets" or "levels"] || !Directory.Exists(PicturesFolder))
{
    Console.Error.WriteLine($"""
        From the repository's root: dotnet run --project tools/bake -- COMMAND
          check    reads every picture under {PicturesFolder} and reports errors and warnings
          sheets   also draws a contact sheet of each page into {SheetsFolder}
          levels   also deals and proves every picture, and writes the level assets and the level server's seed
          seed     writes only the level server's seed, from the level assets
          pack SOURCES CDN   packs every campaign under SOURCES into the folder CDN; the build does this by itself
        """);
    return 2;
}

var library = PictureLibrary.Load(PicturesFolder);
foreach (var problem in library.Problems)
    Console.Error.WriteLine(problem);

if (args[0] == "sheets")
    ContactSheet.SaveAll(library.Pages, SheetsFolder);

Console.WriteLine($"{library.Pages.Sum(page => page.Pictures.Count)} pictures on {library.Pages.Count} pages");
if (library.Problems.Any(problem => problem.IsError))
    return 1;
if (args[0] != "levels")
    return 0;

var bakery = new Bakery(library.Pages);
bakery.Problems.ForEach(Console.Error.WriteLine);
// Nothing has been written yet, so a picture that cannot be baked leaves the assets as they were.
if (bakery.Problems.Count > 0)
    return 1;

bakery.WriteTo("assets");
Console.WriteLine($"{bakery.Files.Count} files baked");
WriteSeed();
return 0;

static void WriteSeed()
{
    // This comes before the old seed is deleted, so a failure here leaves that seed in place. The
    // levels command calls WriteTo first, because the seed is made from the assets folder.
    var files = ServerSeed.From("assets");
    Directory.CreateDirectory(Path.Combine("assets", ServerSeed.Folder));
    foreach (var old in Directory.GetFiles(Path.Combine("assets", ServerSeed.Folder), "*.json", SearchOption.AllDirectories))
        File.Delete(old);
    foreach (var (path, text) in files)
    {
        var file = new FileInfo(Path.Combine("assets", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    Console.WriteLine($"{files.Count} seed files written");
}
