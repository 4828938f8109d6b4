/*
 * Defines the track kinds and the contracts between music assets and MusicSystem, which finds a
 * track by name or by the number behind its MusicType.
 */
namespace YurnWorks.Systems.AudioSystems.MusicSystem;

public enum MusicType
{
    None = 0,
    Music1 = 1,
}

public interface IMusicData : IListenableData
{
    bool Loop { get; }
    MusicType TypeEnum { get; }
}

public interface IMusicable : IListenable
{
    Music Music { get; }
}

/// <summary>A music track asset ("ConfigAsset/Audio/Musics"); nothing reads <see cref="Loop"/>.</summary>
public class Music : ListenableData<MusicType>, IMusicData
{
    public bool loop;

    public bool Loop => loop;
}
