using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Gemlace.Platform;

/// <summary>Keeps the newest reports as files that a person can read.</summary>
internal sealed class ReportFolder
{
    private const int Capacity = 200;

    private readonly Lock _lock = new();

    public void Write(string kind, IReport report)
    {
        try
        {
            lock (_lock)
            {
                var folder = Directory.CreateDirectory(Path.Combine(Application.DataPath, IErrorReporter.Folder));
                var name = FormattableString.Invariant($"{Time.UtcNow:yyyyMMdd-HHmmss}-{kind}-{report.Id:N}.json");
                var text = JsonConvert.SerializeObject(report, Formatting.Indented, new StringEnumConverter());
                File.WriteAllText(Path.Combine(folder.FullName, name), text);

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
