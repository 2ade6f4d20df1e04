/*
 * Supplies the cheat panel's section for e-mail collection: the showing counter and times, buttons
 * for the windows, and requests to the service. The list is built anew on each enumeration, so the
 * texts hold the values of that moment, while the buttons change the captured record when pressed.
 */
using Module.Game.EmailCollection.Requirements;

namespace Game.EmailCollection;

// The developer's handles on e-mail collection.
internal sealed partial class EmailCollectionManager
{
    public int Priority => 25;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // Without a record the section still appears, but empty, since its items read and
            // write the record.
            if (Record is not { } record)
            {
                yield return new CheatList("Email Collection", []);
                yield break;
            }

            var now = TimeMachine.NowUnixSeconds();
            yield return new CheatList("Email Collection",
            [
                new CheatItem.Text("Display"),
                new CheatItem.IncrementInt(record.DisplayCount, value => record.DisplayCount = value, 1),
                new CheatItem.Button("Reset display counter", () => record.DisplayCount = 0),
                new CheatItem.Text("GDPR: " + RequirementGDPRChecker.GetCurrentValue()),
                new CheatItem.Text("LastShownTimestamp:"),
                new CheatItem.Text(CheatTime.Moment(record.LastShownTimestamp, now, "never")),
                new CheatItem.Text("NextShowTimestamp:"),
                new CheatItem.Text(CheatTime.Moment(record.NextShowTimestamp, now, "any time")),
                new CheatItem.Text("Windows"),
                new CheatItem.Button("Show Duplicate Window", () => ShowDuplicateWindow(), CheatAction.Hide),
                new CheatItem.Button("Show Error Window", () => ShowErrorWindow(), CheatAction.Hide),
                new CheatItem.Button("Show Main Window", () => ShowMainWindow(), CheatAction.Hide),
                new CheatItem.Button("Show Success Window", () => ShowSuccessWindow(), CheatAction.Hide),
                new CheatItem.Button("Show Reward Screen", ShowRewardScreenCheat, CheatAction.Hide),
                new CheatItem.Text("Server"),
                new CheatItem.Button("Clean", () =>
                {
                    CleanEmailRequest(CancellationToken).Forget();
                    // Runs without waiting for the request above, so the local flags are cleared
                    // whatever the service answers.
                    Forget(record);
                }),
                new CheatItem.Button("Check", () => CheckEmailRequest(CancellationToken).Forget()),
                new CheatItem.Text("Clean Email"),
                new CheatItem.Input("", email =>
                {
                    // An empty field names no address: there is nothing to ask the service to forget.
                    if (string.IsNullOrWhiteSpace(email))
                        return (CheatAction.None, email);

                    CleanEmailRequest(email, CancellationToken).Forget();
                    // The player's own flags are cleared too, whichever address was typed.
                    Forget(record);
                    return (CheatAction.None, email);
                }),
            ]);
        }
    }

    /// <summary>
    /// With both flags false ConfirmationLinkInbox no longer counts the player as waiting, so its
    /// watch ends and a focus fetches no links. The display counter, the timestamps and
    /// RewardPending stay as they are.
    /// </summary>
    private static void Forget(EmailCollectionRecord record) => (record.IsConfirmed, record.IsSubmitted) = (false, false);

    private void ShowRewardScreenCheat()
    {
        // A player who matches no segment has no reward to show, so the button does nothing.
        if (GetSegment() is not { } segment)
            return;

        // One payload serves both calls, so the tracked reward and the shown one carry the same
        // value.
        var payload = PayloadGenerator.Generate();
        tracker.TrackReward(payload);
        ShowRewardScreen(segment.Reward, payload, "cheat").Forget();
    }
}
