namespace Game.Flasks;

/// <summary>The addresses of the event's drawings.</summary>
internal static class FlasksArt
{
    public const string Potion = "flasks/art/potion";
    public const string PotionItem = "flasks/Potion";
    public const string Widget = "flasks/art/widget";
    public const string Start = "flasks/art/start";
    public const string Cauldron = "flasks/art/cauldron";
    public const string Sigil = "flasks/art/sigil";
    public const string Shelf = "flasks/art/shelf";
    public const string Wrong = "flasks/art/wrong";

    /// <summary>A stage's numbered medal in the stage lists.</summary>
    public const string StageMedal = "flasks/art/stage";

    /// <summary>The flasks that have a drawing; a campaign's entries take their ids from these.</summary>
    public static readonly byte[] FlaskIds = [1, 2, 3, 4, 5, 6];

    public static string Flask(byte id) => $"flasks/art/flask-{id}";
}
