namespace Game;

/// <summary>The game's one public door.</summary>
public static class GameApp
{
    /// <summary>Loads the first scene. Call it once, after the run has begun.</summary>
    public static void Launch() => Scene.Load("Launcher");
}
