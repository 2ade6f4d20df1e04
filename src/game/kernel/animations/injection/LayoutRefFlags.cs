namespace Game.CoreKernel.AnimationsGraph;

/// <summary>How an animation shares an object it touches with the animations before it on that object.</summary>
[Flags]
internal enum LayoutRefFlags
{
    Default = 0,

    /// <summary>A missing value is allowed and ignored.</summary>
    AllowNull = 1,

    /// <summary>Starts once the animations before it on the object have started, rather than ended.</summary>
    WaitForAnimationStart = 2,

    /// <summary>Plays beside the animations just before it on the object, where they allow it too.</summary>
    AllowConcurrent = 4,

    /// <summary>Leaves the player's actions on the object free while it is pending.</summary>
    DontBlockInteractivity = 8,
}
