namespace Core.UI;

/// <summary>The colouring of a button or panel: its gradient and its darker edge.</summary>
internal sealed record Tone(Color Top, Color Bottom, Color Edge)
{
    /// <summary>Green: goes on.</summary>
    public static readonly Tone Go = new(0x8be84a, 0x35b22f, 0x1f7d24);

    /// <summary>Ads and prices.</summary>
    public static readonly Tone Gold = new(0xffe066, 0xffa41b, 0xc46d08);

    /// <summary>Blue.</summary>
    public static readonly Tone Neutral = new(0x62d0ff, 0x2a86f0, 0x1a56b0);

    /// <summary>Red: closes, refuses, alerts.</summary>
    public static readonly Tone Stop = new(0xff7a7a, 0xe23148, 0x9c1730);

    /// <summary>Title plates.</summary>
    public static readonly Tone Pink = new(0xff86c8, 0xe63a96, 0xa31a67);

    /// <summary>Frames and cards.</summary>
    public static readonly Tone Plum = new(0x8462ee, 0x5b3bc4, 0x35208c);

    public static readonly Tone Cream = new(0xfffaf0, 0xffe9c7, 0xdfae72);

    /// <summary>What cannot be used now.</summary>
    public static readonly Tone Muted = new(0xc9c4dc, 0x9a93b8, 0x655d88);

    private Tone(uint top, uint bottom, uint edge) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(edge))
    {
    }

    /// <summary>The lettering that reads well on this tone.</summary>
    public TextStyle Lettering => ReferenceEquals(this, Cream) ? Ink.Brown : TextStyle.Outlined(Edge);
}
