/*
 * Builds the start popup of each location, which differ only in picture and welcome text. Each
 * template method is tied to an address and calls the shared Build, which lays out the dialog and
 * attaches the popup component. The component then fills in the title and runs the timer when the
 * window is shown.
 */
namespace Game.EventLocations;

internal sealed partial class EventLocationStartPopup
{
    /// <summary>
    /// The address links a location to its template, so a new location needs an address, a method
    /// marked with it, a picture and a text.
    /// </summary>
    public const string CandyTrailAddress = "eventlocations/CandyTrailStartPopup";
    public const string FrostyPeaksAddress = "eventlocations/FrostyPeaksStartPopup";

    [Template(CandyTrailAddress)]
    private static Node BuildCandyTrail() => Build("eventlocations/art/candy-trail-badge", "eventlocation.start.text");

    public const string RoyalTreasuresAddress = "eventlocations/RoyalTreasuresStartPopup";

    [Template(RoyalTreasuresAddress)]
    private static Node BuildRoyalTreasures() => Build("eventlocations/art/royal-treasures-badge", "eventlocation.start.royal");

    [Template(FrostyPeaksAddress)]
    private static Node BuildFrostyPeaks() => Build("eventlocations/art/frosty-peaks-badge", "eventlocation.start.frosty");

    public const string LighthouseTaleAddress = "eventlocations/LighthouseTaleStartPopup";
    public const string SpringGardenAddress = "eventlocations/SpringGardenStartPopup";
    public const string BalloonRideAddress = "eventlocations/BalloonRideStartPopup";

    [Template(LighthouseTaleAddress)]
    private static Node BuildLighthouseTale() => Build("eventlocations/art/lighthouse-tale-badge", "eventlocation.start.story");

    [Template(SpringGardenAddress)]
    private static Node BuildSpringGarden() => Build("eventlocations/art/spring-garden-badge", "eventlocation.start.gallery");

    [Template(BalloonRideAddress)]
    private static Node BuildBalloonRide() => Build("eventlocations/art/balloon-ride-badge", "eventlocation.start.bigpicture");

    /// <summary>The location's picture, a word of welcome, the time it runs and the way in.</summary>
    private static Node Build(string picture, LocalizationText text)
    {
        var timer = Kit.Timer(460);
        var play = Kit.Button("eventlocation.start.play", Tone.Go, 560);
        // The title starts empty because the popup sets it from the location's Config.Id when it
        // is initialized.
        var dialog = Kit.Dialog(default, Kit.TileShowcase(Art.Get(picture), 560), Kit.Body(text), timer.Node, play.Node);
        var view = dialog.Add(new EventLocationStartPopup { _timer = timer, _title = dialog.Title });
        // The handler belongs to the component, so it can be wired only after the view has been
        // added to the dialog.
        play.Clicked += view.OnPlayClick;
        return dialog;
    }
}
