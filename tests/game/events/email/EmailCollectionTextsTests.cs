/*
 * Checks, in two languages, that the e-mail collection texts load from the table held in the
 * feature's own settings, and that the game's first catalogue config locates no table with "email"
 * in its id for that language.
 */
using Game.EmailCollection;

namespace Game.Tests.Events;

public sealed class EmailCollectionTextsTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    // The feature brings its own table, so the game's tables must not hold its texts a second time.
    [Theory]
    [InlineData("EN", "Address confirmed!")]
    [InlineData("ES", "¡Correo confirmado!")]
    public void TheTextsOfEmailCollectionComeFromItsOwnTable(string language, string header)
    {
        var locale = Enum.Parse<Locale>(language);
        var own = Assets.Single<EmailCollectionSettings>().LocalizationConfig!;
        Assert.Equal(nameof(EmailCollectionManager), own.ID);
        var texts = new Dictionary<string, LocalizationManager.Localization>();
        // Loop.Finish drives the load to its end first, since Parse needs the finished result;
        // Parse then fills the dictionary it is handed.
        LocalizationManager.Parse(Loop.Finish(new LocalizationProvider(own.ID, own).Load(locale)), texts);
        Assert.Equal(header, texts["email.rewards.header"].Value);

        var game = Assets.Single<LocalizationCatalog>().Configs[0];
        Assert.DoesNotContain(game.LocateTables(locale), table => table.InternalId.Contains("email", StringComparison.Ordinal));
    }
}
