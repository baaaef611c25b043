namespace Oreholm.Engine;

/// <summary>One playing of a clip. Every change of its loudness is ramped, so that none clicks.</summary>
sealed class Voice(SoundClip clip, AudioGroup group, float pitch, bool loops, float delay)
{
    const float RampPerSample = 1 / (0.012f * AudioMixer.SampleRate);

    readonly double step = (double)pitch * clip.SampleRate / AudioMixer.SampleRate;
    double position = -delay * clip.SampleRate * pitch;
    float gain = -1;

    public SoundClip Clip => clip;
    public AudioGroup Group => group;
    public bool Loops => loops;
    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }
    public bool Stopping { get; set; }
    public bool IsOver { get; private set; }

    public void MixInto(Span<float> output, float groupVolume)
    {
        // A long tune may still be on a worker's desk; it comes in when it is ready.
        if (loops && !clip.IsPrepared) return;
        var samples = clip.Samples;
        var target = Paused || Stopping ? 0 : Volume * groupVolume;
        // An effect rises from silence by itself; a loop begins in the midst of its own last notes.
        if (gain < 0) gain = loops ? 0 : target;
        foreach (ref var sample in output)
        {
            gain += Math.Clamp(target - gain, -RampPerSample, RampPerSample);
            if (loops && position >= samples.Length) position -= samples.Length;
            IsOver = position >= samples.Length || (Stopping && gain <= 0);
            if (IsOver || (Paused && gain <= 0)) return;
            if (position >= 0)
            {
                var index = (int)position;
                var (before, after) = ((float)samples[index], (float)samples[(index + 1) % samples.Length]);
                sample += gain * float.Lerp(before, after, (float)(position - index));
            }
            position += step;
        }
    }
}
