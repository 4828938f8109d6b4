using Pulp.Audio;
using YurnWorks.Systems.AudioSystems;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;

namespace SliceAndBlend.Content.Audio;

/// <summary>
/// The interface sound and music assets, and the values the first scene's sound and music systems
/// carry. Clips are synthesised once and shared by every asset that names them.
/// </summary>
public static class AudioAssets
{
    public const string ButtonClickName = "ButtonClick";
    public const string ToggleOnName = "ToggleOn";
    public const string ToggleOffName = "ToggleOff";
    public const string CurrencyUpdateName = "CurrencyUpdate";
    public const string GentleLoopName = "GentleLoop";

    private static readonly Lazy<List<Sound>> Sounds = new(BuildSounds);
    private static readonly Lazy<List<Music>> Musics = new(BuildMusics);

    /// <summary>The interface sounds, one per sound type the interface plays.</summary>
    public static IReadOnlyList<Sound> InterfaceSounds => Sounds.Value;

    /// <summary>The loop comes first with type None, the track the music switch resumes.</summary>
    public static IReadOnlyList<Music> MusicTracks => Musics.Value;

    public static Sound Find(string name) => Sounds.Value.First(s => s.name == name);

    public static void Author(SoundSystem system)
    {
        system.soundMixerGroup = AudioMixer.Sound;
        system.uiSounds = [.. InterfaceSounds];
    }

    public static void Author(MusicSystem system)
    {
        system.musicMixerGroup = AudioMixer.Music;
        system.musicList = [.. MusicTracks];
    }

    private static List<Sound> BuildSounds() =>
    [
        Sound(ButtonClickName, SoundType.ButtonClick, InterfaceSoundClips.ButtonClick(), 0.6f),
        Sound(ToggleOnName, SoundType.ToggleButtonEnabled, InterfaceSoundClips.ToggleOn(), 0.6f),
        Sound(ToggleOffName, SoundType.ToggleButtonDisabled, InterfaceSoundClips.ToggleOff(), 0.6f),
        Sound(CurrencyUpdateName, SoundType.CurrencyUpdate, InterfaceSoundClips.CurrencyUpdate(), 0.5f),
    ];

    private static List<Music> BuildMusics() =>
    [
        new() { name = GentleLoopName, type = MusicType.None, clip = MusicLoopClip.Build(), volume = 0.45f, loop = true },
    ];

    private static Sound Sound(string name, SoundType type, AudioClip clip, float volume) =>
        new() { name = name, type = type, clip = clip, volume = volume };
}
