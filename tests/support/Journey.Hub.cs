using Module.Game.EventsHub;

namespace Gemlace.Testing;

// Finding one's way to the live events: the hub's tab, its rows, and what the gallery brings by itself first.
internal sealed partial class Journey
{
    /// <summary>The bottom bar's tab that opens the events hub.</summary>
    public const string HubTab = "main.hud.tab.events";

    /// <summary>Clicks the hub's tab and waits for the hub.</summary>
    public EventsHubWindow OpenHub()
    {
        Click(HubTab);
        return Sees<EventsHubWindow>();
    }

    /// <summary>Clicks the hub's tab, then the row that a live event shows there, named as its template names it (such as "Coin race row").</summary>
    public void OpenRow(string row)
    {
        Click(HubTab);
        Click(row);
    }

    /// <summary>Closes what opened by itself at launch (watching an ad where one plays) until the hub's tab takes a click.</summary>
    public void CloseWhatTheGalleryBrings(int tries = 30)
    {
        Wait(5);
        for (var turn = 0; turn < tries && !CanClick(HubTab); turn++)
        {
            if (ShowsAd)
                WatchAd();
            else
                Back();
            Wait(1.5);
        }
    }
}
