using System.Globalization;

namespace Core.Analytics;

/// <summary>Keeps every analytics line until the collector has acknowledged it, and sends what is pending every two seconds.</summary>
internal sealed partial class TelmarkService
{
    private const double SendSeconds = 2;
    private const double SaveSeconds = 1;
    private const string LinesField = "batchParams";

    // Each attempt gives up after this long. Nothing more is sent while a batch is on its way, so an answer that never
    // came would keep every later line of the run on the device, piling up in memory.
    private const int RequestTimeoutSeconds = 30;

    // Escaped in the form, a line's plain characters take one to three bytes each; this keeps a request of such lines
    // under the collector's megabyte.
    private const int BatchCharacters = 256 * 1024;

    private static readonly Lock THREAD_HANDLE = new();

    private readonly string _url;
    private readonly string _platform;
    private readonly string _version;
    private readonly string _appCode;
    private readonly TelmarkObject _object;
    private readonly Func<Request, string, Task<Request>>? _sign;

    private string _userID;

    // Every line not yet acknowledged, oldest first; of those, the ones for the next request and the ones not yet on disk.
    private List<string> _cache;
    private List<string> _requests;
    private List<string> _queue = [];

    private Status _status;
    private bool _isSavePending;

    /// <param name="sign">
    /// Signs a batch for the user whose lines it carries, so that the collector takes it as theirs; without it batches go
    /// unsigned, and the collector takes them only for ids that no device holds.
    /// </param>
    public TelmarkService(string url, string userID, string platform, string version, string appCode, Func<Request, string, Task<Request>>? sign = null)
    {
        (_url, _userID, _platform, _version, _appCode, _sign) = (url, userID, platform, version, appCode, sign);
        _object = LoadObject() ?? new TelmarkObject { GlobalSeed = DrawSeed() };
        Tag("Game.Telmark.GlobalSeed", _object.GlobalSeed);
        Tag("Game.Telmark.ActionID", _object.ActionID);

        _cache = LoadCache();
        _requests = [.. _cache];
        _cacheLength = _cache.Count;
        Log.Info($"[Telmark] Service: initialized with {_cacheLength} cached events");

        UpdateSession();
        Start().Forget();
    }

    private bool HasBatchToSend => _status == Status.Waiting && _requests.Count > 0;

    private enum Status
    {
        Waiting,
        Process,

        /// <summary>The last request failed; nothing is sent until the next session.</summary>
        Suspend,
    }

    public void Send(Properties parameters)
    {
        lock (THREAD_HANDLE)
        {
            var line = TelmarkLine.Compose(_object, parameters);
            _requests.Add(line);
            _queue.Add(line);
            _cache.Add(line);
            Tag("Game.Telmark.ActionID", ++_object.ActionID);
            Save().Forget();
        }
    }

    public void UpdateSession()
    {
        lock (THREAD_HANDLE)
        {
            if (_status == Status.Suspend)
            {
                _status = Status.Waiting;
                _requests = [.. _cache];
            }

            _object.SessionSeed = DrawSeed();
            Tag("Game.Telmark.SessionSeed", _object.SessionSeed);
            Tag("Game.Telmark.SessionID", ++_object.SessionID);
            Save().Forget();
        }
    }

    /// <summary>Hands the present user's lines to the backup, and starts over for another user.</summary>
    public void Reinitialize(string userID)
    {
        SaveBackup();
        lock (THREAD_HANDLE)
        {
            (_queue, _cache, _requests) = ([], [], []);
            _cacheLength = 0;
        }

        SendBackup().Forget();
        ClearCache();
        _userID = userID;
        Log.Info($"[Telmark] Service: re-initialized with {_cacheLength} cached events");
        UpdateSession();
    }

    private static int DrawSeed() => Rng.Range(0, int.MaxValue);

    private static void Tag(string tag, int value) => DiagnosticsAPI.SetTag(tag, value.ToString(CultureInfo.InvariantCulture));

    private static void LogFailure(string operation, Exception exception)
    {
        Log.Error($"[Telmark] Service: {operation} exception ({exception.GetType()}) - {exception.Message}");
        Log.Exception(exception);
    }

    private async Task Start()
    {
        await Wait.NextFrame();
        ProcessRequests().Forget();
        await LoadBackup();
        await SendBackup();
    }

    private async Task ProcessRequests()
    {
        while (true)
        {
            if (!HasBatchToSend)
                await Wait.UntilPolled(() => HasBatchToSend, SendSeconds);
            await SendBatch();
            await Wait.Seconds(SendSeconds);
        }
    }

    private async Task SendBatch()
    {
        _status = Status.Process;
        var form = CreateForm(_appCode, TakeBatch());
        Persist(append: true);

        var response = await Post(form);
        if (response.IsSuccess)
            OnRequestSuccess();
        else
            OnRequestFailure(response.Error);
        ReleaseBackup(batchDelivered: response.IsSuccess);
    }

    // The oldest pending lines, as many as one request carries. The collector refuses a body beyond its limit, and a
    // queue that had grown past it while sending was suspended would otherwise fail in one piece for good; the rest
    // stays pending and goes in the following rounds, oldest first.
    private List<string> TakeBatch()
    {
        lock (THREAD_HANDLE)
        {
            var count = 0;
            for (var length = 0; count < _requests.Count && (count == 0 || length + _requests[count].Length <= BatchCharacters); count++)
                length += _requests[count].Length + TelmarkLine.LineSeparator.Length;

            var batch = _requests[..count];
            _requests.RemoveRange(0, count);
            return batch;
        }
    }

    private void OnRequestSuccess()
    {
        lock (THREAD_HANDLE)
        {
            _status = Status.Waiting;
            ClearCache();

            // All that is left is what was logged while the request was under way.
            (_queue, _cache) = ([.. _requests], [.. _requests]);
            _cacheLength = 0;
            Persist(append: false);
        }
    }

    private void OnRequestFailure(string? info)
    {
        lock (THREAD_HANDLE)
        {
            _status = Status.Suspend;
            _requests = [.. _cache];
            Log.Warning($"[Telmark] Service: request failure - {info}");
        }
    }

    private OrderedDictionary<string, string> CreateForm(string appName, IEnumerable<string> lines) => new()
    {
        ["appName"] = appName,
        ["user_id"] = _userID,
        ["platform"] = _platform,
        ["version"] = _version,
        [LinesField] = string.Join(TelmarkLine.LineSeparator, lines),
    };

    private async Task<Response> Post(OrderedDictionary<string, string> form)
    {
        var request = new Request(_url).Method("POST").Parameters(form).Timeout(RequestTimeoutSeconds);
        if (_sign is not null && form.TryGetValue("user_id", out var user))
            request = await _sign(request, user);
        return await request.Execute();
    }

    /// <summary>Writes all that is logged within the next second in one go.</summary>
    private async Task Save()
    {
        if (_isSavePending)
            return;

        _isSavePending = true;
        await Wait.Seconds(SaveSeconds);
        Persist(append: true);
        _isSavePending = false;
    }
}
