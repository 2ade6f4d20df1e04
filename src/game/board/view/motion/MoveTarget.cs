namespace Game.CoreKernel.Gemlace.View;

/// <summary>One flight: a tween carries a node to a point, while each step shapes its pivot by the distance left.</summary>
internal class MoveTarget
{
    private const float ArrivalDistance = 0.01f;

    private Vector2 _restLocalPosition;
    private float? _restScale;
    private Vector2 _startPoseOffset;

    public MoveTarget(
        Vector2 position, float moveDistance, MoveSettings moveSettings, Node moveTransform, Node scaleTransform,
        CancellationToken cancellationToken = default)
    {
        Position = position;
        MoveDistance = moveDistance;
        MoveSettings = moveSettings;
        MoveTransform = moveTransform;
        ScaleTransform = scaleTransform;
        CancellationToken = cancellationToken;
        InitialScale = scaleTransform.LocalScale.X;

        var goal = moveTransform.Parent?.InverseTransformPoint(position) ?? position;
        Tween = moveTransform.TweenLocalPosition(goal, moveSettings.Duration).SetEase(moveSettings.Ease);
    }

    public float InitialScale { get; set; }

    public float Speed => MoveSettings.Speed;

    public Curve Curve => MoveSettings.SpeedByDistance;

    /// <summary>The goal, in the world.</summary>
    public Vector2 Position { get; set; }

    public float MoveDistance { get; }

    public MoveSettings MoveSettings { get; }

    public Node MoveTransform { get; }

    public Node ScaleTransform { get; }

    public CancellationToken CancellationToken { get; set; }

    public Tween Tween { get; protected set; }

    /// <summary>Gives the pose that the pivot blends into on the way.</summary>
    public void SetRestPose(Vector2 restLocalPosition, float restScale)
    {
        _restLocalPosition = restLocalPosition;
        _restScale = restScale;
        _startPoseOffset = ScaleTransform.LocalPosition - restLocalPosition;
    }

    /// <summary>One frame of the flight; true when it is over.</summary>
    public virtual bool Update()
    {
        if (CancellationToken.IsCancellationRequested)
            return true;

        var left = Vector2.Distance(MoveTransform.Position, Position);
        ShapePivot(MoveDistance == 0 ? 0 : Mathf.Clamp01((MoveDistance - left) / MoveDistance));

        // A spent tween counts too: if the parent has moved meanwhile, the goal is never reached.
        if (left >= ArrivalDistance && Tween.IsActive)
            return false;

        Tween.Complete();
        MoveTransform.Position = Position;
        return true;
    }

    public void Stop() => Tween.Kill();

    private void ShapePivot(float progress)
    {
        var offset = new Vector2(MoveSettings.XOffsetByDistance.Evaluate(progress), MoveSettings.YOffsetByDistance.Evaluate(progress));
        var scale = Mathf.Lerp(InitialScale, _restScale ?? InitialScale, progress);
        ScaleTransform.LocalRotation = MoveSettings.RotationByDistance.Evaluate(progress) * Mathf.Rad2Deg;
        ScaleTransform.LocalScale = new Vector2(MoveSettings.ScaleByDistance.Evaluate(progress) * scale);
        ScaleTransform.LocalPosition = offset + _restLocalPosition + _startPoseOffset * (1 - progress);
    }
}
