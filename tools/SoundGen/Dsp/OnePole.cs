namespace SoundGen.Dsp;

/// <summary>One-pole low-pass; the high-pass output is the input minus the low-pass.</summary>
public struct OnePole
{
    private double _a;
    private double _z;

    public OnePole(double cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz, int sampleRate) => _a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);

    public double LowPass(double x) => _z += _a * (x - _z);

    public double HighPass(double x) => x - LowPass(x);
}
