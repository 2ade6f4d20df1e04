using Core.Animation;

namespace Game.Tutorials;

/// <summary>An arrow with its tip on a target. Unturned, it points up.</summary>
internal sealed class ArrowAdvisorModel : AdvisorModel
{
    public const string Address = "tutorial/UIArrow";

    public ArrowAdvisorModel(string anchor, float rotation, bool follow) : base(Address) =>
        (Anchor, Rotation, Follow) = (anchor, rotation, follow);

    public ArrowAdvisorModel(IAnimationTarget target, float rotation, bool follow) : base(Address) =>
        (Target, Rotation, Follow) = (target, rotation, follow);

    public float Rotation { get; }

    public bool Follow { get; }
}
