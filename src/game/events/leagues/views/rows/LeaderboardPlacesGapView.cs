/*
 * Turns the gap's bounds into a localized line each time the view is initialized.
 */
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>Says which places the board leaves out before the player's own.</summary>
internal sealed partial class LeaderboardPlacesGapView : LeaderboardItemView<LeaderboardPlacesGap>
{
    internal required LocalizationModule _text;

    protected override Task OnInitialize(CancellationToken token)
    {
        // A gap from 4 to 4 names one place, while 4 to 9 passes both bounds.
        _text.UpdateKey(Model.First == Model.Last
            ? new LocalizationText("leagues.line.unlisted.one", Model.First)
            : new LocalizationText("leagues.line.unlisted", Model.First, Model.Last));
        return Task.CompletedTask;
    }
}
