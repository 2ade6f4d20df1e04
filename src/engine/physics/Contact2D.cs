using System.Numerics;

namespace Gemlace.Engine;

/// <summary>A contact that began or ended during the last step, as one of the two colliders sees it.</summary>
public readonly record struct Contact2D(Collider2D Self, Collider2D Other, bool Began, Vector2 Point, Vector2 Normal);
