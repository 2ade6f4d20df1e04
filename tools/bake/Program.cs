using Gemlace.Bake;

const string PicturesFolder = "assets/pictures";
const string SheetsFolder = "artifacts/screens/levels";

if (args is not ["check" or "sheets"] || !Directory.Exists(PicturesFolder))
{
    Console.Error.WriteLine($"""
        From the repository's root: dotnet run --project tools/bake -- COMMAND
          check    reads every picture under {PicturesFolder} and reports errors and warnings
          sheets   also draws a contact sheet of each page into {SheetsFolder}
        """);
    return 2;
}

var library = PictureLibrary.Load(PicturesFolder);
foreach (var problem in library.Problems)
    Console.Error.WriteLine(problem);

if (args[0] == "sheets")
    ContactSheet.SaveAll(library.Pages, SheetsFolder);

Console.WriteLine($"{library.Pages.Sum(page => page.Pictures.Count)} pictures on {library.Pages.Count} pages");
return library.Problems.Any(problem => problem.IsError) ? 1 : 0;
