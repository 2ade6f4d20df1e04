/*
 * Shows an icon beside a localized text: Build makes the row and hands its text to the module, and
 * OnInitialize fills in the place carried by the injection.
 */
namespace Game.Leagues;

/// <summary>The bubble's line: the new place in the league.</summary>
internal sealed class TooltipContentLeaguesUpdate : UIModule<TooltipContentLeaguesUpdateInjection>
{
    /// <summary>
    /// Also the injection's key when its creator passes none, so changing it affects both.
    /// </summary>
    public const string Address = "leagues/TournamentLeagues_TooltipContent_PositionUpdate";

    internal required LocalizationModule _place;

    protected override Task OnInitialize(CancellationToken token)
    {
        _place.UpdateKey(new LocalizationText("leagues.tooltip.place", Injection.Place));
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var text = Kit.Body(size: 60);
        return Kit.Row(20, Kit.Icon(Art.Get("leagues/art/tab"), 96), text).Add(new TooltipContentLeaguesUpdate { _place = text.Localized() });
    }
}
