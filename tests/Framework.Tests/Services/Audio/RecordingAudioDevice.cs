using Pulp.Audio;

namespace YurnWorks.Tests.Services.Audio;

/// <summary>A silent device that remembers every voice it started, with its clip and starting settings.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly NullAudioDevice silent = new();

    public List<RecordedVoice> Voices { get; } = new();

    public bool IsAvailable => false;

    /// <summary>Each voice as "clip@volume", in start order.</summary>
    public IEnumerable<string> Played => Voices.Select(v => $"{v.Clip.Name}@{v.Settings.Volume:0.##}");

    public IAudioVoice Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        var voice = silent.Play(clip, settings, loop);
        Voices.Add(new RecordedVoice(clip, settings, voice));
        return voice;
    }

    public void Update(float realDeltaSeconds)
    {
    }

    public sealed record RecordedVoice(AudioClip Clip, VoiceSettings Settings, IAudioVoice Voice)
    {
        public bool IsFinished => Voice.IsFinished;
    }
}
