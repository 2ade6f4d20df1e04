namespace Game.CoreKernel.AnimationsGraph;

/// <summary>What the injector does when an animation's model, or the model's view, is missing.</summary>
[Flags]
internal enum LayoutInjectViewFlags
{
    CreateIfNotExist = 1,
    AllowNull = 2,
    SkipAnimationIfNotExist = 4,

    /// <summary>Tells the reader that the view goes with the animation; the injector does not act on it.</summary>
    WillBeDestroyedAfterAnimation = 8,

    DeactivateCreatedView = 16,
    CreateAndDeactivateIfNotExist = CreateIfNotExist | DeactivateCreatedView,
    Default = CreateIfNotExist,
}
