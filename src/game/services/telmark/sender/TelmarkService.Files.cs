using System.Globalization;

namespace Core.Analytics;

// The state file and the queue files. Queue file 0 takes the new lines; the higher a file's index, the older its lines.
internal sealed partial class TelmarkService
{
    private const string TELMARK_OBJECT = "Telmark.json";
    private const string TELMARK_QUEUE = "Queue.{0}.txt";
    private const int BATCH_SIZE = 2000;
    private const int BATCH_COUNT = 5;

    // The number of lines in the queue files, and the highest of their indexes.
    private int _cacheLength;
    private int _batch;
    private bool _hasReportedFailure;

    /// <summary>Writes the state and the unwritten lines now. It never throws.</summary>
    public void Persist(bool append)
    {
        try
        {
            Persistence.Save(TELMARK_OBJECT, Json.Serialize(_object));
            while (PersistQueue(append))
                Rotate();
        }
        catch (Exception exception)
        {
            if (!_hasReportedFailure)
                LogFailure("persist", exception);
            _hasReportedFailure = true;
        }
    }

    private static string QueueFile(int index) =>
        Path.Combine(Persistence.PATH, string.Format(CultureInfo.InvariantCulture, TELMARK_QUEUE, index));

    private static TelmarkObject? LoadObject() => Persistence.LoadState<TelmarkObject>(TELMARK_OBJECT);

    /// <summary>True when it stopped because the file is full.</summary>
    private bool PersistQueue(bool append)
    {
        var written = 0;
        var isFull = false;
        using (var file = new StreamWriter(QueueFile(0), append))
        {
            while (written < _queue.Count && !isFull)
            {
                file.WriteLine(_queue[written++]);
                isFull = ++_cacheLength / BATCH_SIZE > _batch;
            }
        }

        _queue.RemoveRange(0, written);
        return isFull;
    }

    private void Rotate()
    {
        for (_batch++; _batch >= BATCH_COUNT; _batch--)
        {
            if (_requests.Count == _cache.Count)
                _requests.RemoveRange(0, BATCH_SIZE);
            _cache.RemoveRange(0, BATCH_SIZE);
            _cacheLength -= BATCH_SIZE;
            Log.Warning("[Telmark] Service: queue limit exceeded!");
        }

        Log.Warning($"[Telmark] Service: queue rotation for {_batch + 1} batches!");
        for (var index = _batch; index > 0; index--)
            Persistence.Move(QueueFile(index - 1), QueueFile(index), @override: true);
    }

    private List<string> LoadCache()
    {
        try
        {
            var lines = new List<string>();
            for (var index = BATCH_COUNT - 1; index >= 0; index--)
            {
                if (!File.Exists(QueueFile(index)))
                    continue;

                _batch = Math.Max(_batch, index);
                lines.AddRange(ReadWholeLines(index));
            }

            return lines;
        }
        catch (Exception exception)
        {
            _batch = 0;
            LogFailure("load cache", exception);
            return [];
        }
    }

    // A damaged file's good lines are kept, and the file itself beside them for whoever can read more of it. Every line
    // is written with its end, so a last one without is cut off.
    private static List<string> ReadWholeLines(int index)
    {
        var text = File.ReadAllText(QueueFile(index));
        var lines = text.Split('\n');
        var whole = lines[..^1].Select(line => line.TrimEnd('\r')).Where(TelmarkLine.IsWhole).ToList();
        if (whole.Count == lines.Length - 1 && lines[^1].Length == 0)
            return whole;

        var name = Path.GetFileName(QueueFile(index));
        var copy = Persistence.SetAside(name);
        File.WriteAllLines(QueueFile(index), whole);
        Log.Warning($"[Telmark] {name} held damaged lines, which are left out (the file is kept as {copy})");
        return whole;
    }

    private void ClearCache()
    {
        try
        {
            for (var index = BATCH_COUNT - 1; index >= 0; index--)
                File.Delete(QueueFile(index));
        }
        catch (Exception exception)
        {
            LogFailure("clear cache", exception);
        }

        _batch = 0;
    }
}
