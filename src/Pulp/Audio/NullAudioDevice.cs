namespace Pulp.Audio;

/// <summary>
/// Silent output for headless runs and machines with no sound device. Voices keep time (length ÷ pitch) so
/// playing and finishing behave as on a real device.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<Voice> voices = [];

    public bool IsAvailable => false;
    /// <summary>Voices not yet finished, oldest first.</summary>
    public IReadOnlyList<IAudioVoice> ActiveVoices => voices;
    public int VoicesStarted { get; private set; }

    public IAudioVoice Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        var voice = new Voice(clip, loop) { Settings = settings };
        voices.Add(voice);
        VoicesStarted++;
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
        foreach (var voice in voices) voice.Advance(realDeltaSeconds);
        voices.RemoveAll(v => v.IsFinished);
    }

    private sealed class Voice(AudioClip clip, bool loop) : IAudioVoice
    {
        private float position;

        public VoiceSettings Settings { get; set; }
        public bool IsPlaying => !IsPaused && !IsFinished;
        public bool IsPaused { get; private set; }
        public bool IsFinished { get; private set; }

        public void Apply(VoiceSettings settings) => Settings = settings;
        public void Pause() => IsPaused = !IsFinished;
        public void Resume() => IsPaused = false;
        public void Stop() => IsFinished = true;

        public void Advance(float seconds)
        {
            if (!IsPlaying) return;
            position += seconds * MathF.Max(Settings.Pitch, 0f);
            if (position < clip.Length) return;
            if (loop && clip.Length > 0) position %= clip.Length;
            else IsFinished = true;
        }
    }
}
