/*
 * Inspects the audio clips sample by sample, without playing them. Sounds and music go through the
 * same signal check and differ in the length allowed. Further tests cover the lookup by type and
 * the sharing of clips between lookups.
 */
using Pulp.Audio;
using SliceAndBlend.Content.Audio;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;

namespace Game.Tests.Content;

public class AudioAssetsTests
{
    public static TheoryData<string> SoundNames => new(AudioAssets.InterfaceSounds.Select(s => s.name!));

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void EachSoundIsShortAudibleUnclippedAndStartsAndEndsInSilence(string name)
    {
        var clip = AudioAssets.Find(name).clip!;

        Assert.InRange(clip.Length, 0.05f, 2f);
        AssertCleanSignal(clip);
    }

    [Fact]
    public void TheMusicLoopIsShortCleanAndTheTrackTheSwitchResumes()
    {
        var first = AudioAssets.MusicTracks[0];
        Assert.Equal(MusicType.None, first.type);
        Assert.InRange(first.clip!.Length, 6f, 12f);
        AssertCleanSignal(first.clip);
    }

    [Theory]
    [InlineData(SoundType.ButtonClick)]
    [InlineData(SoundType.ToggleButtonEnabled)]
    [InlineData(SoundType.ToggleButtonDisabled)]
    [InlineData(SoundType.CurrencyUpdate)]
    public void EveryInterfaceTypeHasASound(SoundType type) =>
        Assert.Contains(AudioAssets.InterfaceSounds, s => s.type == type && s.clip is not null);

    /// <summary>
    /// Reference equality: finding a sound by name must return the very clip held in the list, not
    /// a rebuilt equal one.
    /// </summary>
    [Fact]
    public void ClipsAreBuiltOnceAndShared() =>
        Assert.Same(AudioAssets.Find(AudioAssets.ButtonClickName).clip, AudioAssets.InterfaceSounds.Single(s => s.name == AudioAssets.ButtonClickName).clip);

    private static void AssertCleanSignal(AudioClip clip)
    {
        var samples = clip.Samples!;
        // Has to be checked apart from the peak, because Max ranks NaN below every other number
        // and would pass over it.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
        // Ends near zero avoid a click when a clip starts or stops, and let a loop join without a
        // jump.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
    }
}
