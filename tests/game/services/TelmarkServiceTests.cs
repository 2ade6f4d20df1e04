/*
 * Checks how the telemetry service keeps its queue on disk and gets it to the server. The first
 * three tests work on real files under Persistence.PATH: they write through one service, then
 * build another with the same arguments, which has to cope with what it finds there. The last one
 * launches a whole game with its server and compares the lines the collector received. LogRecorder
 * is created before the step that should log, so that its entries can be checked.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class TelmarkServiceTests
{
    /// <summary>
    /// Queue.0 is the file being written and higher numbers are older. The 2000th line fills it and
    /// starts an empty one, hence "0 2000". Of 10,005 lines the five files hold 4 × 2000 + 5 =
    /// 8005, so the oldest 2000 are gone and the first one kept is number 2001.
    /// </summary>
    [Theory]
    [InlineData(1999, "1999", 1)]
    [InlineData(2000, "0 2000", 1)]
    [InlineData(10_005, "5 2000 2000 2000 2000", 2001)]
    public void TheQueueRotatesThroughFiveFilesAndDropsItsOldestLines(int lines, string fileLengths, int oldestKept)
    {
        using var run = Run.Begin();

        // In two lives, so that the second has to pick up the files of the first.
        Fill(lines - 3);
        Fill(3);

        var files = Directory.GetFiles(Persistence.PATH, "Queue.*.txt").Order().Select(File.ReadAllLines).ToList();
        Assert.Equal(fileLengths, string.Join(' ', files.Select(file => file.Length)));
        // The last file by name is the oldest, so its first line is the oldest line kept.
        Assert.Contains($"#is#telmark_s_id=1#is#telmark_a_id={oldestKept}#is#event=tap", files[^1][0]);

        static void Fill(int count)
        {
            var service = NewService();
            for (var i = 0; i < count; i++)
                service.Send(new Properties { { "event", "tap" } });
            service.Persist(append: true);
        }
    }

    [Fact]
    public void GarbledAndCutOffLinesAreLeftOutAndTheDamagedFileIsKept()
    {
        using var run = Run.Begin();
        var log = new LogRecorder();
        var service = NewService();
        for (var i = 0; i < 3; i++)
            service.Send(new Properties { { "event", "tap" } });
        service.Persist(append: true);
        var path = Path.Combine(Persistence.PATH, "Queue.0.txt");
        var lines = File.ReadAllLines(path);
        // Two whole lines with garbage between them, then a third cut to 20 characters: the first
        // two should survive, in order.
        var damaged = $"{lines[0]}\n\u0000\u00ffgarbage\n{lines[1]}\n{lines[2][..20]}";
        File.WriteAllText(path, damaged);

        NewService().Persist(append: true);

        Assert.Equal(lines[..2], File.ReadAllLines(path));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Queue.0.txt held damaged lines"));
        // The copy set aside must equal the damaged text exactly, so nothing is lost by the
        // clean-up.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(Persistence.PATH, "Queue.0" + Persistence.UnreadableMark + "*"))));
    }

    [Fact]
    public void AGarbledBackupIsKeptAsideAndNotTriedAgain()
    {
        // Under a virtual clock a frame waits for the file to be read.
        using var run = Run.Begin(new RunOptions { Clock = new VirtualClock() });
        var log = new LogRecorder();
        var backup = Path.Combine(Persistence.PATH, "Telmark-Backup.json");
        // The JSON breaks off inside a property name, as after an interrupted write.
        File.WriteAllText(backup, "{ \"appName\": \"qtz\", \"batchPar");

        NewService();
        Loop.Step(3);

        // With the file gone from its usual name, the next start does not stumble over it again.
        Assert.False(File.Exists(backup));

        Assert.Single(Directory.GetFiles(Persistence.PATH, "Telmark-Backup" + Persistence.UnreadableMark + "*"));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Telmark-Backup.json"));
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void AQueueGrownPastWhatOneRequestCarriesGoesOutInPiecesOldestFirst()
    {
        using var game = Journey.Launch(Player.New);
        var service = new TelmarkService("http://api-1.gemlace.invalid/telmark", "bulky", "Android", "1.0", "app");
        // The padding alone comes to 4000 × 400 = 1.6 million characters, which makes the queue
        // too big for a single request.
        var padding = new string('x', 400);
        for (var i = 0; i < 4000; i++)
            service.Send(new Properties { { "event", "tap" }, { "n", i }, { "padding", padding } });

        game.Wait(30);

        // The user id tells these lines from those the launched game sends itself. Comparing the
        // numbers in sequence catches lost, repeated and reordered lines alike.
        var received = game.Server.Get<Gemlace.Server.TelmarkCollector>().Lines.Where(line => line.UserId == "bulky" && line.Event == "tap").Select(line => line["n"]);
        Assert.Equal(Enumerable.Range(0, 4000).Select(i => i.ToString(CultureInfo.InvariantCulture)), received);
    }

    private static TelmarkService NewService() => new("http://api.gemlace.invalid/telmark", "ann", "Android", "1.0", "app");
}
