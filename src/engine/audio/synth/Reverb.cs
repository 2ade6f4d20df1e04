namespace Gemlace.Engine;

/// <summary>A small, dark room: four echoes that feed one another. It hears samples in order, a piece at a time.</summary>
internal sealed class Reverb(float amount)
{
    /// <summary>By then the echoes can no longer be heard.</summary>
    public const double TailSeconds = 0.9;

    private const float Feedback = 0.76f;
    private const float Brightness = 0.45f;

    // Prime lengths, so that the echoes never line up and ring.
    private readonly Echo _a = new(1087), _b = new(1433), _c = new(1777), _d = new(2131);

    /// <summary>Adds the room to the interleaved stereo samples that follow those it was given before.</summary>
    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var (left, right) = (stereo[i], stereo[i + 1]);
            var (p, q, r, s) = (_a.Read(), _b.Read(), _c.Read(), _d.Read());
            _a.Write(left + (p + q + r + s) * Feedback / 2);
            _b.Write(right + (p - q + r - s) * Feedback / 2);
            _c.Write(left + (p + q - r - s) * Feedback / 2);
            _d.Write(right + (p - q - r + s) * Feedback / 2);
            stereo[i] += (p + s) * amount / 2;
            stereo[i + 1] += (q + r) * amount / 2;
        }
    }

    private sealed class Echo(int length)
    {
        // Keeps silence from fading into denormal numbers, which are slow to compute with.
        private const float Floor = 1e-15f;

        private readonly float[] _line = new float[length];
        private float _muffled;
        private int _index;

        public float Read() => _muffled += (_line[_index] - _muffled) * Brightness;

        public void Write(float sample)
        {
            _line[_index] = sample + Floor;
            if (++_index == _line.Length)
                _index = 0;
        }
    }
}
