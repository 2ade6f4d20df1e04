/*
 * Launches the game in Spanish at level 16 and checks that the replay word on a won level's tile
 * starts to the right of the replay mark.
 */
using Module.Game.MetaGallery.Runtime.UI;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>The gallery's tiles where the Spanish words run longer than the English.</summary>
public sealed class GalleryInSpanishJourneys
{
    [Fact]
    public void A_won_tiles_replay_word_keeps_clear_of_its_mark()
    {
        using var game = Journey.Launch(Player.AtLevel(16) with { Language = "es" });
        game.UntilGalleryIsReady();
        var tile = game.Tile(14);
        game.Picture("gallery/won-tile-es");

        // Single also fails the test if the word is missing, hidden, shown twice or worded
        // differently.
        var word = Scene.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Node.IsChildOf(tile.Node) && label.PlainText == "Repetir");
        var mark = tile.Node.SelfAndDescendants().Single(node => node.Name == "Replay" && node.ActiveInHierarchy);
        // The text's bounds are local to its label, so they go to world space before being
        // compared with the mark's WorldRect.
        var text = word.TextBounds.Transform(word.Node.LocalToWorld);
        Assert.True(text.X >= mark.WorldRect.XMax, $"\"{word.PlainText}\" starts at {text.X}, under its mark, which ends at {mark.WorldRect.XMax}.");
    }
}
