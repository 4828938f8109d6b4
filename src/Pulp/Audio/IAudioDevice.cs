namespace Pulp.Audio;

/// <summary>An output that plays clips as independent voices.</summary>
public interface IAudioDevice
{
    /// <summary>False when no output could be opened; voices are then silent but keep time like real ones.</summary>
    bool IsAvailable { get; }
    IAudioVoice Play(AudioClip clip, VoiceSettings settings, bool loop);
    /// <summary>Once per frame: feeds streams, restarts loops, forgets finished voices.</summary>
    void Update(float realDeltaSeconds);
}

/// <summary>Loudness (0..1), pitch (speed factor) and pan (-1 left .. 1 right) of one voice.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan);

public interface IAudioVoice
{
    /// <summary>True while sounding; false when paused, stopped or finished.</summary>
    bool IsPlaying { get; }
    bool IsPaused { get; }
    bool IsFinished { get; }
    void Apply(VoiceSettings settings);
    void Pause();
    void Resume();
    void Stop();
}
