/*
 * Gives shared drawings a typed name, so that the builders of buttons, counters and indicators
 * need not spell out asset paths. Each property passes a short file-like name to one private
 * helper, which puts the folder before it and asks Art for the sprite. The class keeps no sprite
 * itself: the request is made anew at each read, and none is made before the first.
 */
namespace Core.UI;

/// <summary>The drawings that many features share. The white ones are for the faces of buttons.</summary>
internal static class Icons
{
    public static Sprite Coin => Get("coin");
    public static Sprite Coins => Get("coins");
    public static Sprite Star => Get("star");
    /// <summary>
    /// The key is hyphenated, so it can't be derived from the property's name: this one resolves to
    /// "ui/kit/icons/star-empty".
    /// </summary>
    public static Sprite StarEmpty => Get("star-empty");
    public static Sprite Energy => Get("energy");
    public static Sprite Heart => Get("heart");
    public static Sprite Gem => Get("gem");
    public static Sprite Lock => Get("lock");
    public static Sprite Clock => Get("clock");
    public static Sprite Ad => Get("ad");
    public static Sprite Infinity => Get("infinity");
    public static Sprite Gift => Get("gift");
    public static Sprite Chest => Get("chest");
    public static Sprite Trophy => Get("trophy");
    public static Sprite Calendar => Get("calendar");
    public static Sprite Museum => Get("museum");
    public static Sprite Mail => Get("mail");
    public static Sprite Offline => Get("offline");
    public static Sprite Check => Get("check");
    public static Sprite Spinner => Get("spinner");
    public static Sprite Close => Get("close");
    public static Sprite Plus => Get("plus");
    public static Sprite Left => Get("left");
    public static Sprite Right => Get("right");
    public static Sprite Up => Get("up");
    public static Sprite Down => Get("down");
    public static Sprite Info => Get("info");
    public static Sprite Help => Get("help");
    public static Sprite Retry => Get("retry");
    public static Sprite Copy => Get("copy");
    public static Sprite Globe => Get("globe");
    public static Sprite Vibration => Get("vibration");
    public static Sprite Exit => Get("exit");
    public static Sprite Play => Get("play");
    public static Sprite Edit => Get("edit");
    public static Sprite Music => Get("music");
    public static Sprite Sound => Get("sound");
    public static Sprite Gear => Get("gear");

    /// <summary>
    /// The compiler can't check these names against the drawings, so a renamed drawing needs its
    /// string changed here too.
    /// </summary>
    private static Sprite Get(string name) => Art.Get($"ui/kit/icons/{name}");
}
