using Newtonsoft.Json;

namespace Game.Notifications;

/// <summary>What was scheduled in the last pass, and what has been shown today, so the daily caps count it.</summary>
[JsonPolymorph]
internal sealed class NotificationProfile : ProfileRecord
{
    [JsonProperty("Notifications")] private List<NotificationProfileData> _notifications = [];
    [JsonProperty("Counters")] private Dictionary<string, int> _counters = [];
    [JsonProperty("RegistrationComplete")] private bool _registrationComplete;

    public IReadOnlyList<NotificationProfileData> Notifications => _notifications;

    public IReadOnlyDictionary<string, int> Counters => _counters;

    public bool RegistrationComplete => _registrationComplete;

    public void Add(Notification notification)
    {
        _notifications.Add(new NotificationProfileData(notification.ID, notification.Timestamp));
        SetDirty();
    }

    /// <summary>Counts what has fired since as shown, and keeps only today's shown ones.</summary>
    public void Flush()
    {
        var now = TimeMachine.NowUnixSeconds();
        var today = TimeMachine.TotalUnixSeconds(TimeMachine.Today());
        for (var i = _notifications.Count - 1; i >= 0; i--)
        {
            var entry = _notifications[i];
            if (entry.Timestamp < now && !entry.Shown && !string.IsNullOrEmpty(entry.ID))
            {
                _counters[entry.ID] = _counters.GetValueOrDefault(entry.ID) + 1;
                entry.Shown = true;
            }

            if (entry.Timestamp < today || !entry.Shown)
                _notifications.RemoveAt(i);
        }

        SetDirty();
    }

    /// <summary>Of one id, or of all when it is empty.</summary>
    public int GetDailyShownCount(string id = "")
    {
        var today = TimeMachine.TotalUnixSeconds(TimeMachine.Today());
        return _notifications.Count(entry => entry.Shown && entry.Timestamp >= today && (id.Length == 0 || entry.ID == id));
    }

    public void CompleteRegistration() => Set(ref _registrationComplete, true);

    public void ForceFlush()
    {
        if (_counters.Count == 0 && _notifications.Count == 0)
            return;

        _counters.Clear();
        _notifications.Clear();
        SetDirty();
    }
}
