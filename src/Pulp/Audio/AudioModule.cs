namespace Pulp.Audio;

/// <summary>The audio phase of the frame: keeps every source's voices in step with its settings and feeds the device.</summary>
public sealed class AudioModule : IEngineModule
{
    private readonly List<AudioSource> refreshing = new();

    public AudioModule(IAudioDevice device)
    {
        Device = device;
        var devices = EngineRegistry<IAudioDevice>.Current;
        devices.Clear();
        devices.Add(device);
    }

    public IAudioDevice Device { get; }

    /// <summary>The current engine's device; a silent one when no audio module was installed.</summary>
    public static IAudioDevice CurrentDevice
    {
        get
        {
            var devices = EngineRegistry<IAudioDevice>.Current;
            if (devices.Count == 0) devices.Add(new NullAudioDevice());
            return devices[0];
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Audio) return;
        // Walked over a copy kept between frames: a refresh may enable or disable sources.
        refreshing.Clear();
        refreshing.AddRange(EngineRegistry<AudioSource>.Current);
        foreach (var source in refreshing) source.Refresh();
        Device.Update(Time.UnscaledDeltaTime);
    }
}
