namespace Game.Tutorials;

/// <summary>The places on a level's HUD where tutorials put their texts, and the parts of it that they light.</summary>
internal static class BoardTutorialAnchors
{
    public const string PremiumText = "ftue_premium_text";
    public const string LevelAreaText = "ftue_level_area_text";

    /// <summary>In the room that opens above the board while the words show, so that they hide nothing of the HUD.</summary>
    public const string RoomText = "ftue_room_text";

    /// <summary>The first level's words, the zoom's and the parts' words, which stand in that room too.</summary>
    public const string Text = "ftue_text";
    public const string ZoomText = "ftue_zoom_text";

    /// <summary>
    /// The extra shelf's words, which come with the level's first board: by the shelf that holds nothing yet, or over
    /// it, as <see cref="ShelfText"/>, beside the offer that they speak of.
    /// </summary>
    public const string StashText = "ftue_stash_text";

    /// <summary>The seats in the room above the board, or beside it in a wide window; a tutorial opens the room to use them.</summary>
    public static readonly string[] InTheRoom = [RoomText, Text, ZoomText];
    public const string Stash = "stash_anchor";

    /// <summary>
    /// Over a shelf that holds nothing yet, for words that do not speak of it: the board keeps its size, where the room
    /// above it would have taken its height.
    /// </summary>
    public const string ShelfText = "ftue_shelf_text";

    /// <summary>
    /// Over the top of the board's room, just under the HUD, for a lesson that dims the whole board and waits for a tap
    /// anywhere: its words lie over the dimmed cells, which the tap ends, and take none of the board's height.
    /// </summary>
    public const string BoardTopText = "ftue_board_top_text";

    public const string TitleElement = "core_level_info";
    public const string StarsElement = "core_star_progress";
    public const string TimerElement = "core_level_timer";

    /// <summary>The same clock, under the name that the lessons of live events light it by.</summary>
    public const string LevelTimerElement = "level_timer";
    public const string StashElement = "core_stash";

    // The middle of a hint at the foot of the HUD, high enough to clear the tab that an offer stands on the ad banner.
    private const float FootMiddle = 272;

    /// <summary>Each seat is the middle of a hint box.</summary>
    public static Node Build() => new Node("Tutorial seats",
        Seat(LevelAreaText, Anchor.LowerCenter, FootMiddle),
        PremiumSeat()).Stretch();

    // Words at the foot, unless the veil lights the shelf that they speak of: then by it where a place there holds them.
    private static Node PremiumSeat()
    {
        var seat = Seat(PremiumText, Anchor.LowerCenter, FootMiddle);
        seat.Add(new ShelfWordsSeat { _besideTheShelf = true });
        return seat;
    }

    private static Node Seat(string id, Anchor edge, float y) => new Node(id).Sized(0).At(edge, 0, y).AddAnchor(id);
}
