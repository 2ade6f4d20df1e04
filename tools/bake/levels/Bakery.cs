namespace Gemlace.Bake;

/// <summary>Turns all the pictures into the files that the game ships.</summary>
internal sealed class Bakery
{
    public const string PackFolder = "campaigns/ExtendedContent/SagaLevelsPack/" + PackBundle;

    private const string PackBundle = "funfair";

    private int _pages;
    private int _levels;

    public Bakery(IReadOnlyList<PicturePage> pages)
    {
        var (sagaPages, sagaLevels) = BakePages(In("saga"), "levels/saga", "levels/saga");
        Files["levels/Saga.json"] = SagaFile.Saga(sagaPages, sagaLevels);

        var (packPages, packLevels) = BakePages(In("pack"), $"{PackFolder}/levels", "levels");
        Files[$"{PackFolder}/Configs/SagaLevelsPackConfig.json"] = SagaFile.Pack(PackBundle, packPages, packLevels);

        foreach (var (index, level) in In("daily").SelectMany(Bake).Index())
            AddLevel("levels/daily", $"Daily_{index + 1:D4}", level);

        // The levels of the event locations, which their configurations name one by one.
        foreach (var (index, level) in In("locations").SelectMany(Bake).Index())
            AddLevel("levels/locations", $"Location_{index + 1:D4}", level);

        // The levels of the dress-up events, which their configurations name one by one.
        foreach (var (index, level) in In("dressup").SelectMany(Bake).Index())
            AddLevel("levels/dressup", $"DressUp_{index + 1:D4}", level);

        // The rotation of the daily time trial, which its configuration names one by one.
        foreach (var (index, level) in In("perfectlevel").SelectMany(Bake).Index())
            AddLevel("levels/perfectlevel", $"PerfectLevel_{index + 1:D4}", level);

        // The race's levels, which its configuration names one by one.
        foreach (var (index, level) in In("lavaquest").SelectMany(Bake).Index())
            AddLevel("levels/lavaquest", $"LavaQuest_{index + 1:D4}", level);

        IEnumerable<PicturePage> In(string collection) => pages.Where(page => page.Collection == collection);
    }

    /// <summary>The texts by their paths under the assets folder.</summary>
    public Dictionary<string, string> Files { get; } = [];

    public List<Problem> Problems { get; } = [];

    public void WriteTo(string assetsFolder)
    {
        foreach (var (path, text) in Files)
        {
            var file = new FileInfo(Path.Combine(assetsFolder, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    // Pages and levels are numbered on from the last call, as the pack carries on the saga.
    private (List<string> Pages, List<string> Levels) BakePages(IEnumerable<PicturePage> pages, string folder, string addressFolder)
    {
        List<string> pageEntries = [], levelEntries = [];
        foreach (var levels in pages.Select(Bake))
        {
            foreach (var level in levels)
            {
                var id = SagaFile.LevelId(++_levels);
                AddLevel(folder, id, level);
                levelEntries.Add(SagaFile.Level(_levels, _pages, $"{addressFolder}/{id}", level));
            }

            pageEntries.Add(SagaFile.Page(_pages++, levels));
        }

        return (pageEntries, levelEntries);
    }

    private void AddLevel(string folder, string id, BakedLevel level) => Files[$"{folder}/{id}.json"] = LevelFile.Write(id, level);

    private List<BakedLevel> Bake(PicturePage page)
    {
        var levels = new List<BakedLevel>();
        foreach (var picture in page.Pictures)
        {
            try
            {
                levels.Add(LevelBaker.Bake(picture));
            }
            catch (SourceException exception)
            {
                Problems.Add(exception.In(picture.File));
            }
        }

        return levels;
    }
}
