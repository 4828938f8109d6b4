/*
 * Defines the sound kinds and the contracts that let SoundSystem look up interface sounds by
 * number and play component sounds on their own source.
 */
namespace YurnWorks.Systems.AudioSystems.SoundSystem;

public enum SoundType
{
    None = 0,
    ButtonClick = 1,
    ToggleButtonEnabled = 2,
    ToggleButtonDisabled = 3,
    CurrencyUpdate = 4,
}

public interface ISoundData : IListenableData
{
    SoundType TypeEnum { get; }
}

public interface ISoundable : IListenable
{
    Sound?[] Sounds { get; }
}

/// <summary>A sound asset ("ConfigAsset/Audio/Sound").</summary>
public class Sound : ListenableData<SoundType>, ISoundData
{
}
