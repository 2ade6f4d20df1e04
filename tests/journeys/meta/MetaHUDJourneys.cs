using Game.Gallery;

namespace Game.Journeys;

public sealed class MetaHUDJourneys
{
    [Fact]
    public void APlayerPastTheFirstPageStartsInTheGallery()
    {
        using var game = Journey.Launch(Player.AtLevel(12));

        game.Sees<MetaHUD>();
        game.Picture("meta/hud");
        Assert.Equal(12, game.Level);
    }
}
