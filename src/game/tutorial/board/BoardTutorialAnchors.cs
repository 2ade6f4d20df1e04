namespace Game.Tutorials;

/// <summary>The places on a level's HUD where tutorials put their texts, and the parts of it that they light.</summary>
internal static class BoardTutorialAnchors
{
    public const string Text = "ftue_text";
    public const string PremiumText = "ftue_premium_text";
    public const string ZoomText = "ftue_zoom_text";
    public const string StashText = "ftue_stash_text";
    public const string LevelAreaText = "ftue_level_area_text";
    public const string TrickText = "ftue_trick_text";
    public const string Stash = "stash_anchor";

    public const string TitleElement = "core_level_info";
    public const string StarsElement = "core_star_progress";
    public const string TimerElement = "core_level_timer";
    public const string StashElement = "core_stash";

    /// <summary>Each seat is the middle of a hint box.</summary>
    public static Node Build() => new Node("Tutorial seats",
        Seat(Text, Anchor.UpperCenter, -520),
        Seat(ZoomText, Anchor.LowerCenter, 250),
        Seat(LevelAreaText, Anchor.LowerCenter, 250),
        Seat(PremiumText, Anchor.LowerCenter, 250),
        Seat(StashText, Anchor.LowerCenter, 860),
        Seat(TrickText, Anchor.LowerCenter, 860)).Stretch();

    private static Node Seat(string id, Anchor edge, float y) => new Node(id).Sized(0).At(edge, 0, y).AddAnchor(id);
}
