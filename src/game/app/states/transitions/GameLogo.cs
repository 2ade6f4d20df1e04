namespace Core.States;

/// <summary>The game's emblem and name: a cut stone in a collar of lace, over letters in the colours of the diamonds.</summary>
internal static class GameLogo
{
    private const string Name =
        "<color=#ff86c8>G</color><color=#ffd12e>e</color><color=#8be84a>m</color><color=#62d0ff>l</color>"
        + "<color=#c9a2ff>a</color><color=#ff7a7a>c</color><color=#ffe066>e</color>";

    public static Node Build()
    {
        var lace = Kit.Icon("app/art/logo-lace", 940).Node.Playing(node => Motion.Spin(node, 90));
        var stone = Kit.Icon("app/art/logo-gem", 560).At(0, -10).Node.Playing(node => Motion.Bob(node, 18));
        // The rays stand still: turning, they would change most of the window in every frame of the loading screens,
        // whose pictures then cost the start and each level's opening several milliseconds apiece.
        var rays = Kit.Rays(2000, Palette.Sunlight.WithAlpha(0.3f), turning: false);
        var emblem = Kit.Group(rays, Kit.Glow(1400), lace, stone).At(0, 190);
        var ribbon = Kit.Picture("app/art/logo-ribbon", 1400, 440).At(0, -330);
        var name = Kit.Title(size: 262).Saying(Name).Sized(1100, 360).At(0, -288);
        return new Node("Logo", emblem, ribbon, name, Kit.Sparkles(1200, 1100).Node).Sized(1400, 1320);
    }
}
