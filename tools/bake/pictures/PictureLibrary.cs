/*
 * Walks the collection and page folders under a root and reads each picture, noting faults as
 * problems so that one bad source doesn't stop the rest. Load fills the library through AddPage,
 * and Read turns a failed parse into a problem and a null.
 */
namespace Gemlace.Bake;

/// <summary>Every picture under a folder laid out as collection/page/picture, in the order of their names.</summary>
internal sealed class PictureLibrary
{
    private const string PageFile = "page.txt";

    private readonly List<PicturePage> _pages = [];
    private readonly List<Problem> _problems = [];

    private PictureLibrary()
    {
    }

    public IReadOnlyList<PicturePage> Pages => _pages;

    /// <summary>Everything wrong with any source. One that could not be read at all is missing from its page.</summary>
    public IReadOnlyList<Problem> Problems => _problems;

    public static PictureLibrary Load(string root)
    {
        var library = new PictureLibrary();
        foreach (var collection in Sorted(Directory.GetDirectories(root)))
        {
            foreach (var page in Sorted(Directory.GetDirectories(collection)))
                library.AddPage(Path.GetFileName(collection), page);
        }

        return library;
    }

    /// <summary>
    /// Ordinal order doesn't depend on the machine's culture, but it compares digits as text:
    /// "10-a" comes before "2-b", so numbers need leading zeros.
    /// </summary>
    private static IEnumerable<string> Sorted(string[] paths) =>
        paths.Where(path => !Path.GetFileName(path).StartsWith('.')).Order(StringComparer.Ordinal);

    private void AddPage(string collection, string folder)
    {
        var name = Path.GetFileName(folder);
        // When the page file is missing or faulty, the problem is recorded and the folder's name
        // serves as the title.
        var title = Read(Path.Combine(folder, PageFile), text => new Header(text, "title").Required("title"));
        // The list must be built once: enumerating the query again would reread the files and
        // record their problems twice.
        var pictures = Sorted(Directory.GetFiles(folder))
            .Where(file => Path.GetFileName(file) != PageFile)
            .Select(file => Read(file, text => PictureReader.Read(file, text)))
            .OfType<Picture>()
            .ToList();

        _problems.AddRange(pictures.SelectMany(PictureRules.Check));
        _pages.Add(new PicturePage(collection, name, title ?? name, pictures));
    }

    private T? Read<T>(string file, Func<string, T> parse) where T : class
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (SourceException error)
        {
            _problems.Add(error.In(file));
        }
        catch (IOException error)
        {
            _problems.Add(new Problem(file, "file", error.Message));
        }

        return null;
    }
}
