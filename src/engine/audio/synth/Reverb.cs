namespace Gemlace.Engine;

/// <summary>A small, dark room: four echoes that feed one another.</summary>
internal static class Reverb
{
    /// <summary>By then the echoes can no longer be heard.</summary>
    public const double TailSeconds = 0.9;

    private const float Feedback = 0.76f;
    private const float Brightness = 0.45f;

    /// <summary>Adds the room to interleaved stereo samples.</summary>
    public static void Apply(Span<float> stereo, float amount)
    {
        // Prime lengths, so that the echoes never line up and ring.
        Echo a = new(1087), b = new(1433), c = new(1777), d = new(2131);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var (left, right) = (stereo[i], stereo[i + 1]);
            var (p, q, r, s) = (a.Read(), b.Read(), c.Read(), d.Read());
            a.Write(left + (p + q + r + s) * Feedback / 2);
            b.Write(right + (p - q + r - s) * Feedback / 2);
            c.Write(left + (p + q - r - s) * Feedback / 2);
            d.Write(right + (p - q - r + s) * Feedback / 2);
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
