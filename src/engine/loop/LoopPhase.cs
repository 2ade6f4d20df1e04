namespace Gemlace.Engine;

/// <summary>The phases of a frame, in order. The host draws after the last one.</summary>
public enum LoopPhase
{
    /// <summary>Pointer and key events are delivered.</summary>
    Input,

    /// <summary>The 2-D physics world advances in fixed steps of game time: as many as the frame's time holds, two at most.</summary>
    FixedUpdate,

    /// <summary>Components' <c>Start</c> and <c>Update</c>, tickables, and most waits.</summary>
    Update,

    /// <summary>Tweens, animators and particles advance.</summary>
    Animation,

    /// <summary>Components' <c>LateUpdate</c> and late tickables.</summary>
    LateUpdate,

    /// <summary>Destroyed nodes are gone; dirty layouts are rebuilt.</summary>
    Layout,

    /// <summary>Layout is final: the place to follow or clamp something on screen.</summary>
    BeforeRender,

    EndOfFrame,
}
