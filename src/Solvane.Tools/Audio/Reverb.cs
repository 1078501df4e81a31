namespace Solvane.Tools.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-passes in series. Applied to a loop it runs over
/// the loop twice and keeps the second pass, so the tail of the end is already ringing at the start.
/// </summary>
public sealed class Reverb
{
    private readonly Line[] _combs;
    private readonly Line[] _allPasses;
    private readonly float[] _damp;
    private readonly float _feedback;

    public Reverb(int sampleRate, float feedback = 0.8f)
    {
        var scale = sampleRate / 44100f;
        _combs = new[] { 1116, 1188, 1277, 1356 }.Select(n => new Line((int)(n * scale))).ToArray();
        _allPasses = new[] { 556, 441 }.Select(n => new Line((int)(n * scale))).ToArray();
        _damp = new float[_combs.Length];
        _feedback = feedback;
    }

    public float Process(float x)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var delayed = _combs[i].Read();
            _damp[i] = delayed * 0.6f + _damp[i] * 0.4f;
            _combs[i].Write(x + _damp[i] * _feedback);
            sum += delayed;
        }

        var y = sum * 0.25f;
        foreach (var line in _allPasses)
        {
            var delayed = line.Read();
            line.Write(y + delayed * 0.5f);
            y = delayed - y * 0.5f;
        }

        return y;
    }

    /// <summary>Adds the room to a looping buffer with the given wet level.</summary>
    public void ApplyToLoop(SoundBuffer buffer, float wet)
    {
        var dry = (float[])buffer.Samples.Clone();
        foreach (var sample in dry)
            Process(sample);
        for (var i = 0; i < dry.Length; i++)
            buffer.Samples[i] = dry[i] + Process(dry[i]) * wet;
    }

    private sealed class Line(int length)
    {
        private readonly float[] _data = new float[Math.Max(1, length)];
        private int _index;

        public float Read() => _data[_index];

        public void Write(float value)
        {
            _data[_index] = value;
            _index = (_index + 1) % _data.Length;
        }
    }
}
