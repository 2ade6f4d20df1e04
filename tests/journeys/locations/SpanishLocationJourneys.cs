/*
 * Opens each location screen in Spanish at several window sizes and fails if a text spills out of
 * its box. The window name picks the player's level and event, then decides whether the start
 * popup itself is checked or the location behind its play button. Either way the chosen node is
 * pictured and its spilt texts go to SpanishSizes.
 */
using Game.EventLocations;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.Locations;

/// <summary>Spanish runs longer than English: the story's, the gallery's and the big picture's screens still hold their texts.</summary>
public sealed class SpanishLocationJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("story-popup", "story", "gallery", "bigpicture");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_location_screen_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        // Both story-popup and story fall to the last arm, so they launch the same game and part
        // only at the popup.
        var (level, type) = window switch
        {
            "gallery" => (42, "ThematicGalleryLocation"),
            "bigpicture" => (42, "BigPictureLocation"),
            _ => (36, "NarrativeStoryLocation"),
        };
        using var game = Journey.Launch(Player.AtLevel(level).WithEvents(type) with { Language = "es", ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        Node root = popup.Node;
        if (window != "story-popup")
        {
            game.Click("eventlocation.start.play", popup.Node);
            var location = game.Sees<EventLocationWindow>();
            game.Until(() => location.ActiveItemView is not null, "the location");
            game.Wait(2);
            // From here the location's texts are measured instead of the popup's.
            root = location.Node;
        }

        game.Picture($"spanish/locations/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }
}
