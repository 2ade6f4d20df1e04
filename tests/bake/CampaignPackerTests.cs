/*
 * Tests CampaignPacker.PackAll on real files: sources go into a temporary folder, are packed into
 * a "cdn" folder beside them, and the returned faults or the files on disk are checked. xUnit
 * makes a new instance for each case, so cases share no files, and Dispose deletes the folder
 * afterwards.
 */
namespace Gemlace.Bake.Tests;

public sealed class CampaignPackerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gemlace-packer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheCdnFollowsTheSourcesAndWhatIsUnchangedIsNotTouched()
    {
        var edited = Write("LoadableContent/Fair/spring/Configs/FairConfig.json", "{}");
        var deleted = Write("LoadableContent/Fair/summer/Configs/FairConfig.json", "{}");
        Write("ExtendedContent/Shed/shed/Configs/ShedConfig.json", "{}");
        Assert.Empty(Pack());
        // Dating the first pack's files to the epoch marks them, so whatever the second pack
        // writes shows a later time.
        foreach (var file in Packed())
            File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch);

        File.WriteAllText(edited, "[]");
        File.Delete(deleted);
        Assert.Empty(Pack());

        // Each campaign packs into two files: shed's keep the epoch, spring's are written anew,
        // and summer's must be gone.
        Assert.Equal(
            [("shed", false), ("shed", false), ("spring", true), ("spring", true)],
            Packed().Select(file => (Directory.GetParent(file)!.Name, File.GetLastWriteTimeUtc(file) > DateTime.UnixEpoch)));
    }

    [Theory]
    [InlineData("Loadable/Fair/spring/Configs/FairConfig.json", "lies under")]
    [InlineData("LoadableContent/Fair/my spring/Configs/FairConfig.json", "only letters")]
    [InlineData("LoadableContent/Fair/spring/Configs/Config.json", "Configs/FairConfig.json is missing")]
    public void ACampaignThatTheGameCouldNotLoadIsReported(string path, string fault)
    {
        Write(path, "{}");
        Assert.Contains(fault, Assert.Single(Pack()));
    }

    private List<string> Pack() => CampaignPacker.PackAll(Path.Combine(_folder, "sources"), Path.Combine(_folder, "cdn"));

    /// <summary>
    /// Sorted, since GetFiles promises no order and the test compares a sequence.
    /// </summary>
    private IEnumerable<string> Packed() =>
        Directory.GetFiles(Path.Combine(_folder, "cdn"), "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private string Write(string path, string text)
    {
        var file = Path.Combine(_folder, "sources", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }
}
