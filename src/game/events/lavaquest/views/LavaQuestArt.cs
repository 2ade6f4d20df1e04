/*
 * Looks up the race's sprites and sounds by path. Each property asks Art or AudioReference again
 * on every read and keeps nothing here, so a moved or renamed asset needs its path changed here
 * too.
 */
namespace Game.LavaQuest;

/// <summary>The race's drawings and sounds.</summary>
internal static class LavaQuestArt
{
    public static Sprite Emblem => Art.Get("lavaquest/art/emblem");

    public static Sprite Lava => Art.Get("lavaquest/art/lava");

    public static Sprite Rock => Art.Get("lavaquest/art/rock");

    public static Sprite Flag => Art.Get("lavaquest/art/flag");

    public static AudioReference Open => AudioReference.At("lavaquest/sounds/open");

    public static AudioReference Move => AudioReference.At("lavaquest/sounds/move");

    public static AudioReference Fall => AudioReference.At("lavaquest/sounds/fall");

    public static AudioReference Finale => AudioReference.At("lavaquest/sounds/finale");
}
