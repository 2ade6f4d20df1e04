using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Gemlace.Platform;

/// <summary>Keeps the newest reports as files that a person can read.</summary>
internal sealed class ReportFolder
{
    private const int Capacity = 200;

    private readonly Lock _lock = new();

    public void Write(string kind, IReport report) => WriteAt(Place(kind, report), report);

    /// <summary>Where a report sent now goes: named by the run's clock, which only the run's own thread reads.</summary>
    public static string Place(string kind, IReport report) =>
        Path.Combine(Application.DataPath, IErrorReporter.Folder, FormattableString.Invariant($"{Time.UtcNow:yyyyMMdd-HHmmss}-{kind}-{report.Id:N}.json"));

    /// <summary>Writes the report at the place given; any thread may call it.</summary>
    public void WriteAt(string path, IReport report)
    {
        try
        {
            lock (_lock)
            {
                var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var text = JsonConvert.SerializeObject(report, Formatting.Indented, new StringEnumConverter());
                File.WriteAllText(path, text);

                foreach (var old in folder.GetFiles().OrderByDescending(file => file.Name, StringComparer.Ordinal).Skip(Capacity))
                    old.Delete();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[{IErrorReporter.Name}] A report could not be written: {exception.Message}");
        }
    }
}
