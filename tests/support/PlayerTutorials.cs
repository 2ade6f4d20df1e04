using Game.Tutorials;

namespace Gemlace.Testing;

internal static class PlayerTutorials
{
    extension(Player player)
    {
        /// <summary>Meets every tutorial, as a real player does.</summary>
        public Player WithTutorials() => player with { MeetsTutorial = _ => true };

        /// <summary>Has this tutorial still to come. It can be called for several.</summary>
        public Player WithTutorial<T>() where T : ITutorialScript =>
            player with { MeetsTutorial = script => script == typeof(T) || player.MeetsTutorial(script) };
    }
}
