namespace Core.Analytics;

// The lines of a user who has been replaced: a finished request, kept in a file until it is delivered.
internal sealed partial class TelmarkService
{
    private const string TELMARK_BACKUP = "Telmark-Backup.json";
    private const string BackupAppName = "qtz";

    private string? _backup;

    // While the oldest lines of the backup are also in the request under way: what the backup becomes if that succeeds.
    private OrderedDictionary<string, string>? _backupRemainder;

    private void SaveBackup()
    {
        if (_cache.Count == 0)
            return;

        _backupRemainder = _status == Status.Process ? CreateForm(BackupAppName, _requests) : null;
        StoreBackup(CreateForm(BackupAppName, _cache));
    }

    /// <summary>Sends a backup that was waiting for the outcome of a request, without the lines which that has delivered.</summary>
    private void ReleaseBackup(bool batchDelivered)
    {
        if (_backupRemainder is not { } remainder)
            return;

        _backupRemainder = null;
        if (batchDelivered && remainder[LinesField] == "")
            DropBackup();
        else if (batchDelivered)
            StoreBackup(remainder);
        SendBackup().Forget();
    }

    private void StoreBackup(OrderedDictionary<string, string> form)
    {
        try
        {
            _backup = Json.Serialize(form);
            Persistence.Save(TELMARK_BACKUP, _backup);
        }
        catch (Exception exception)
        {
            LogFailure("save backup", exception);
        }
    }

    private async Task LoadBackup()
    {
        var stored = await Persistence.LoadAsync(TELMARK_BACKUP);
        _backup ??= stored;
    }

    private async Task SendBackup()
    {
        if (_backupRemainder is not null || _backup is not { } sent || string.IsNullOrWhiteSpace(sent))
            return;

        if (ReadBackup(sent) is not { } form)
            return;

        try
        {
            var response = await Post(form);

            // Another user's lines may have taken its place meanwhile.
            if (response.IsSuccess && _backup == sent)
                DropBackup();
        }
        catch (Exception exception)
        {
            LogFailure("send backup", exception);
        }
    }

    // A damaged file would otherwise fail again at every start, and never be delivered: it is kept aside and dropped.
    private OrderedDictionary<string, string>? ReadBackup(string text)
    {
        try
        {
            return Json.Deserialize<OrderedDictionary<string, string>>(text) ?? [];
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            var copy = Persistence.SetAside(TELMARK_BACKUP);
            Log.Warning($"[Telmark] {TELMARK_BACKUP} could not be read, and its lines are left out" +
                $"{(copy is null ? "" : $" (the file is kept as {copy})")}: {exception.Message}");
            DropBackup();
            return null;
        }
    }

    private void DropBackup()
    {
        Persistence.Delete(TELMARK_BACKUP);
        _backup = null;
    }
}
