namespace Core.UI;

internal class TextNoticeModel(LocalizationText text, string prefab = TextNoticeModel.DEFAULT_NOTICE) : NoticeModel(prefab)
{
    public const string DEFAULT_NOTICE = "Assets/GameAssets/Common/Prefabs/Notices/Notice.prefab";

    public LocalizationText Text => text;

    /// <summary>What the line says now, asked every frame, for words that count something that may change while they
    /// are up; the line is rewritten when the answer changes.</summary>
    public Func<LocalizationText>? Follows { get; init; }

    /// <summary>Whether what the line says is still so; once it is not, the line goes before its time is up.</summary>
    public Func<bool>? Holds { get; init; }

    /// <summary>Seconds the line rests once it has come in, for words that take longer to read, and longer where its
    /// words take longer still; it goes sooner once they no longer hold.</summary>
    public double RestSeconds { get; init; }

    /// <summary>Whether the line rests, once it has come in, for as long as its words take to read: words that speak of
    /// a move the player is making, read while the game goes on.</summary>
    public bool RestsToBeRead { get; init; }

    /// <summary>Whether the words speak of the shelf and of the diamonds in the hand, and send the player to them or to
    /// the shelf's offer: over a level they never cover those, not even a shelf that holds nothing yet, and where no
    /// other place is free they lie over the board's cells instead, off the held diamonds.</summary>
    public bool SpeaksOfTheShelf { get; init; }

    /// <summary>The board's cell that the words mean, as the tapped cell they call "this cell": the board marks it while
    /// the words show, and words that must lie over the board never cover it.</summary>
    public Vector2Int? Cell { get; init; }

    /// <summary>A part of the window beneath, a picture with no words, that the line rests over, so that words about
    /// the window's field or box never cover the window's own lines.</summary>
    public Node? Over { get; init; }

    /// <summary>Parts of the window beneath, in world space, that the line never rests over, such as the row whose button
    /// the player is to press next: the line rests just past them, inside the window or the panel that it speaks over.</summary>
    public Func<IEnumerable<Rect>>? KeptClear { get; init; }
}
