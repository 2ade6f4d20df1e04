using System.Diagnostics;

namespace Gemlace.Journeys.Faults;

/// <summary>Each saved file in turn is damaged while the game is closed.</summary>
public sealed class DamageDrill
{
    public enum Damage
    {
        Truncated,
        Emptied,
        Garbage,
        Unwritable,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Unwritable)]
    public void WithAnySavedFileDamagedTheGameStartsSaysSoAndKeepsTheDamagedProfile(Damage damage)
    {
        var random = new Random(2210 + (int)damage);
        string? target = null;
        using var game = Journey.Launch(Player.New.BeforeLaunch(_ =>
        {
            if (target is not null)
                Spoil(target, damage, random);
        }));
        Drill.WinALevel(game);
        game.Relaunch();
        var files = Directory.EnumerateFiles(Persistence.PATH, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".tmp", StringComparison.Ordinal))
            .Select(path => Path.GetRelativePath(Persistence.PATH, path))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Contains(Profile.FILE_NAME, files);

        foreach (var file in files)
        {
            var path = Path.Combine(Persistence.PATH, file);
            target = file;
            try
            {
                using (game.Expecting(""))
                {
                    game.Relaunch();
                    target = null;
                    game.Wait(3);
                    if (IsNoticed(file, damage))
                        Assert.True(SaysSo(game, file), $"Nothing was logged of the {damage} {file}.");
                }

                if (file == Profile.FILE_NAME && damage != Damage.Unwritable)
                    Assert.NotEmpty(Directory.EnumerateFiles(Persistence.PATH, ProfileLoader.SetAsidePrefix + "*"));
                game.Wait(1);
            }
            finally
            {
                if (damage == Damage.Unwritable)
                    SetImmutable(path, false);
            }
        }
    }

    // Whether a start reads, or writes, the damaged file, and so has something to say of it. Error reports are written
    // for people and never read back; the privacy notice is read when the player opens it; a queue of lines to send is
    // empty once they are sent; content is downloaded once and never written again.
    internal static bool IsNoticed(string file, Damage damage) =>
        !file.StartsWith("Reports/", StringComparison.Ordinal)
        && !file.Contains("ExtendedPrivacyPolicy", StringComparison.Ordinal)
        && !(damage == Damage.Emptied && file.StartsWith("Queue.", StringComparison.Ordinal))
        && !(damage == Damage.Unwritable && (file.StartsWith("ExtendedContent/", StringComparison.Ordinal) || file.StartsWith("LoadableContent/", StringComparison.Ordinal)));

    private static bool SaysSo(Journey game, string file) =>
        game.Log.Entries.Any(entry => entry.Level >= LogLevel.Warning && entry.ToString().Contains(file, StringComparison.Ordinal));

    internal static void Spoil(string file, Damage damage, Random random)
    {
        var path = Path.Combine(Persistence.PATH, file);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Garbage:
                var garbage = new byte[Math.Max(64, bytes.Length)];
                random.NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
                break;
            case Damage.Unwritable:
                SetImmutable(path, true);
                break;
        }
    }

    // The owner alone can't be kept from writing, so the file is made immutable where that is allowed.
    internal static void SetImmutable(string path, bool immutable)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The drill damages files as a Unix system lets it.");

        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(path, immutable ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return;
        }

        using var process = Process.Start(new ProcessStartInfo("chattr", [immutable ? "+i" : "-i", path]) { RedirectStandardError = true })!;
        process.WaitForExit();
    }
}
