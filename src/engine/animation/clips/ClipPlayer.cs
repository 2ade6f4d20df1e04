namespace Gemlace.Engine;

/// <summary>Plays one clip at a time. A finished clip stops writing, so that it costs nothing and other code may take over.</summary>
internal sealed class ClipPlayer(ChannelSet channels)
{
    // Sums of sixtieths fall a hair short of round numbers.
    private const double Tolerance = 1e-5;

    private readonly List<Channel> _driven = [];
    private readonly List<Channel> _released = [];
    private double _cuedUntil;
    private float _blendSeconds;
    private float _blendLeft;
    private int _handoversSeen;
    private int _playCount;
    private bool _isSettled = true;

    public Clip? Clip { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>Seconds since the clip began; it runs on past the end.</summary>
    public double Time { get; private set; }

    public float Length => Clip?.Length ?? 0;

    /// <summary>The place within the clip.</summary>
    public float ClipTime => (float)(IsLooping && Length > 0 ? Time % Length : Math.Min(Time, Length));

    /// <summary>In plays of the clip. A clip of no length is over at once.</summary>
    public float NormalizedTime => (float)(Length > 0 ? Time / Length : 1 + Time);

    public bool IsBlending => _blendLeft > 0;

    /// <summary>Whether a step now does nothing, or only moves a clip that loops for ever and has no cues to fire.</summary>
    public bool IsAmbient => !IsBlending && _released.Count == 0
        && ((_isSettled && _handoversSeen == channels.Handovers) || (IsLooping && Length > 0 && Clip!.Cues.Count == 0));

    /// <summary>Changes clip. Nothing is written before the next <see cref="Advance"/>.</summary>
    public void Play(Clip? clip, bool loop, float blendSeconds = 0)
    {
        foreach (var channel in _driven)
        {
            channel.Users--;
            if (!_released.Contains(channel))
                _released.Add(channel);
        }

        _driven.Clear();
        for (var i = 0; i < clip?.Tracks.Count; i++)
        {
            var channel = channels[clip.Tracks[i].Property];
            channel.Users++;
            _driven.Add(channel);
            _released.Remove(channel);
        }

        if (blendSeconds > 0)
        {
            _driven.ForEach(static channel => channel.BeginBlend());
            _released.ForEach(static channel => channel.BeginBlend());
        }

        Clip = clip;
        IsLooping = loop;
        _blendLeft = _blendSeconds = blendSeconds;
        Seek(0);
    }

    /// <summary>Jumps without firing the cues on the way.</summary>
    public void Seek(double time)
    {
        Time = Math.Max(0, time);
        _cuedUntil = Time - Tolerance;
        _isSettled = false;
        _playCount++;
    }

    public void Advance(float seconds)
    {
        Time += Math.Max(0, seconds);
        if (Math.Abs(Time - Length) < Tolerance)
            Time = Length;
        _blendLeft = Math.Max(0, _blendLeft - seconds);
        if (_isSettled && _handoversSeen == channels.Handovers)
            return;

        _isSettled = !IsBlending && Time >= Length && !(IsLooping && Length > 0);
        var play = _playCount;
        using (Redraw.Ambient(IsLooping && !IsBlending))
            WritePose(play);
        FireCues(play);
    }

    // A setter or a cue may start another clip; the walks stop when one does.
    private void WritePose(int play)
    {
        var weight = IsBlending ? 1 - _blendLeft / _blendSeconds : 1;
        for (var i = 0; i < _released.Count && play == _playCount; i++)
        {
            if (_released[i].Users == 0)
                _released[i].Release(weight);
            else
                channels.Handovers++;
        }

        if (!IsBlending && play == _playCount)
            _released.Clear();

        _handoversSeen = channels.Handovers;
        var time = ClipTime;
        for (var i = 0; i < _driven.Count && play == _playCount; i++)
        {
            var track = Clip!.Tracks[i];
            if (time >= track.AppliesFrom)
                _driven[i].Write(track.ValueAt(time), weight);
        }
    }

    private void FireCues(int play)
    {
        if (play != _playCount || Clip is not { Cues.Count: > 0 } clip)
            return;

        var (from, to) = (_cuedUntil, Time);
        _cuedUntil = to;
        var (first, last) = IsLooping && Length > 0 ? ((int)(from / Length), (int)(to / Length)) : (0, 0);
        for (var round = first; round <= last; round++)
        {
            foreach (var cue in clip.Cues)
            {
                var due = (double)round * clip.Length + cue.Time;
                if (due <= from || due > to || play != _playCount)
                    continue;

                Log.Guard(cue.Callback);
            }
        }
    }
}
