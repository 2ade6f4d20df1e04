/*
 * Builds the rules dialog: four rows of icon and text above a button that closes it. The view
 * completes two of the texts in OnInitialize, from its tournament model.
 */
namespace Game.Leagues;

internal sealed partial class LeaguesInfoScreenLeague
{
    [Template(LeaguesScreen.InfoAddress)]
    private static Node Build()
    {
        // Kept in locals because the view needs their localization modules: info2 takes the
        // promotion count, info3 the last paid place.
        var info2 = Kit.Body("leagues.info.2");
        var info3 = Kit.Body("leagues.info.3");
        var rows = Kit.Column(36,
            Kit.Row(30, Kit.Icon(Art.Get("leagues/art/league-3"), 150), Kit.Body("leagues.info.1").Preferred(760)),
            Kit.Row(30, Kit.Icon(Art.Get("leagues/art/line-promotion"), 150), info2.Preferred(760)),
            Kit.Row(30, Kit.Icon(Icons.Gift, 150), info3.Preferred(760)),
            Kit.Row(30, Kit.Icon(Art.Get("leagues/art/line-demotion"), 150), Kit.Body("leagues.info.4").Preferred(760)));
        var ok = Kit.Button("button.ok", Tone.Go);
        var dialog = Kit.Dialog("leagues.info.title", rows, ok);
        var view = dialog.Add(new LeaguesInfoScreenLeague { _info2 = info2.Localized(), _info3 = info3.Localized() });
        ok.Clicked += view.OnCloseClick;
        return dialog;
    }
}
