namespace Game.Levels.Picture;

/// <summary>Describes a level that the core state can play.</summary>
internal interface IPictureLevelInfo : ILevelConfigInfo
{
    bool Premium { get; }

    bool Segmented { get; }

    SpriteReference? IconReference { get; }

    BoardSize BoardSize { get; }

    void SetIcon(SpriteReference? icon);
}
