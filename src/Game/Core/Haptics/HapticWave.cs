namespace Game.Core.Haptics;

/// <summary>A designed haptic pattern: the iOS pattern text and the Android waveform (timings in ms, amplitudes 0..255).</summary>
public class HapticWave
{
    public string mIOSPattern_ = string.Empty;
    public long[] mAndroidPattern_ = [];
    public int[] mAndroidAmplitudes_ = [];

    public void Play() =>
        VibrationHelper.VibrationAdvance(mIOSPattern_, mAndroidPattern_, mAndroidAmplitudes_, -1, null, null, null, -1);
}
