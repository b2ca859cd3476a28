namespace Ringfall.Engine.Audio;

/// <summary>One playing of a clip. Its source steers it from the main thread; the mixer renders it on the device's.</summary>
sealed class Voice(AudioClip clip, bool loop)
{
    /// <summary>Gains glide by this share per sample (about 4 ms in all), since a jump would click.</summary>
    const float GainGlide = 0.005f;
    const float Inaudible = 0.0005f;

    volatile bool stopping;
    volatile bool finished;
    bool started;
    double position;
    float pitch = 1;
    float left;
    float right;
    float wantedLeft;
    float wantedRight;

    public bool IsFinished => finished;

    public bool IsLoop => loop;

    public float Loudness => wantedLeft + wantedRight;

    public void Steer(float leftGain, float rightGain, float newPitch)
    {
        wantedLeft = leftGain;
        wantedRight = rightGain;
        pitch = newPitch;
    }

    public void Stop() => stopping = true;

    public void Drop() => finished = true;

    /// <summary>Adds the voice's next samples to a stereo buffer.</summary>
    public void MixInto(Span<float> stereo)
    {
        if (!clip.IsReady)
        {
            finished = stopping;
            return;
        }

        var (goalLeft, goalRight) = stopping ? (0, 0) : (wantedLeft, wantedRight);
        if (!started)
            (left, right, started) = (goalLeft, goalRight, true);

        var samples = clip.Samples;
        var frames = samples.Length / clip.Channels;
        for (var i = 0; i < stereo.Length && Wrap(frames); i += 2)
        {
            left += (goalLeft - left) * GainGlide;
            right += (goalRight - right) * GainGlide;
            stereo[i] += Read(samples, frames, channel: 0) * left;
            stereo[i + 1] += Read(samples, frames, clip.Channels - 1) * right;
            position += pitch;
        }

        if (stopping && left + right < Inaudible)
            finished = true;
    }

    bool Wrap(int frames)
    {
        if (position < frames)
            return true;

        if (loop && frames > 0)
            position %= frames;
        else
            finished = true;

        return !finished;
    }

    float Read(float[] samples, int frames, int channel)
    {
        var frame = (int)position;
        var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
        return float.Lerp(samples[frame * clip.Channels + channel], samples[next * clip.Channels + channel], (float)(position - frame));
    }
}
