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

    private static TelmarkObject? LoadObject()
    {
        try
        {
            return Json.Deserialize<TelmarkObject>(Persistence.Load(TELMARK_OBJECT) ?? "");
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Warning($"[Telmark] Starting afresh, {TELMARK_OBJECT} could not be read: {exception.Message}");
            return null;
        }
    }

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
                lines.AddRange(File.ReadLines(QueueFile(index)));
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
