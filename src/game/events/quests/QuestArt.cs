/*
 * Gives the quest features their shared sprites and fill sound by name. Each sprite property goes
 * through Get, which joins Folder and a short name, so "widget" becomes "quests/art/widget"; the
 * lookup is made at every read.
 */
namespace Game.Quests;

/// <summary>The drawings that the quest features share.</summary>
internal static class QuestArt
{
    public const string Folder = "quests/art/";

    public static Sprite Widget => Get("widget");
    public static Sprite DailyPoint => Get("daily-point");
    public static Sprite GiftClosed => Get("gift-closed");
    public static Sprite GiftOpened => Get("gift-opened");
    public static Sprite Missions => Get("missions");
    public static Sprite Weekly => Get("weekly");
    public static Sprite WeeklyDayPoint => Get("weekly-day-point");
    public static Sprite WeeklyPoint => Get("weekly-point");
    public static Sprite Refresh => Get("replay");

    /// <summary>
    /// Sounds have their own folder, so this path is written in full.
    /// </summary>
    public static AudioReference Fill => AudioReference.At("quests/sounds/fill");

    private static Sprite Get(string name) => Art.Get(Folder + name);
}
