/*
 * Sends the daily picture's analytics events. The public methods name an event and its own
 * properties, and Track puts the profile's state in front of them. That state is read at the
 * moment of the call, so a change to the records shows up only if it is made before tracking.
 */
namespace Game.DailyPicture;

internal sealed class DailyPictureTracker(Telmark telmark, IProfileManager profileManager)
{
    public void TrackActivate() => Track("activate");

    public void TrackDisplay(string source) => Track("display", ("source", source));

    public void TrackLevel(string @event, string? levelId, int levelNumber) => Track(@event, ("layout", levelId), ("level_number", levelNumber));

    public void TrackReward() => Track("reward", ("payload", PayloadGenerator.Generate()));

    private void Track(string @event, params (string Key, object? Value)[] own)
    {
        var profile = profileManager.Get<DailyPictureProfile>();
        // Days and weeks are sent counting from 1: with ActivationDay 100 and CurrentDay 109, day
        // is 10 and activate_index is 9 / 7 + 1 = 2.
        var properties = new OrderedDictionary<string, object?>
        {
            ["day"] = profile.CurrentDay - profile.ActivationDay + 1,
            ["threshold"] = profile.ActiveChain?.CompletedCount ?? 0,
            ["activate_index"] = profile.WeekOf(profile.CurrentDay) + 1,
        };
        foreach (var (key, value) in own.Where(property => property.Value is not null))
            properties[key] = value;
        telmark.LogEvent($"daily_level_{@event}", properties);
    }
}
