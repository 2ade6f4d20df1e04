namespace Game.Gameplay;

/// <summary>Reports each segment of a segmented level to analytics.</summary>
internal abstract class SegmentsTracker
{
    public abstract void TrackStart();

    public abstract void TrackWin(float timer);
}
