/*
 * Checks starting, switching, pausing and stopping music through the voices the device recorded.
 * The constructor registers the status handler and then starts the audio with two tracks, of which
 * only the first has type None. A new start adds a voice and a resume does not, which is how the
 * tests tell the two apart.
 */
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.MusicSystem.Events;
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Tests.Services.Audio;

public sealed class MusicSystemTests : AudioFixture
{
    private readonly List<bool> statusEvents = new();

    public MusicSystemTests()
    {
        EventManager.RegisterHandler<MusicStatusChangedEvent>(e => statusEvents.Add(e.MusicStatus));
        StartAudio(authorMusic: m => m.musicList =
        [
            new Music { name = "calm", type = MusicType.None, clip = Clip("calm"), volume = 0.5f, pitch = 1.5f },
            new Music { name = "other", type = MusicType.Music1, clip = Clip("other") },
        ]);
    }

    [Fact]
    public void PlaySetsTheSourceAndLeavesTheSameTrackAlone()
    {
        Musics.Play();
        // Play without a name has already chosen this track, so naming it must not start a second
        // voice.
        Musics.Play("calm");

        var voice = Assert.Single(Device.Voices);
        Assert.Equal(("calm", 0.5f, 1.5f), (voice.Clip.Name, voice.Settings.Volume, voice.Settings.Pitch));
        Assert.Equal("MusicAudioSource", Musics.AudioSource.SceneObject.Name);

        Musics.Play("other");
        Assert.Equal(new[] { "calm", "other" }, Device.Voices.Select(v => v.Clip.Name));
        Assert.True(Device.Voices[0].IsFinished);
    }

    /// <summary>
    /// Both tracks fall silent at the switch-off, but only calm comes back at the switch-on, on the
    /// voice it already had.
    /// </summary>
    [Theory]
    [InlineData("calm", true)]
    [InlineData("other", false)]
    public void SwitchingBackOnResumesOnlyTheFirstNoneTypeTrack(string track, bool resumes)
    {
        Musics.Play(track);

        // The call returns the new status; music begins switched on, so the first call gives
        // false.
        Assert.False(Musics.ChangeMusicStatus());
        Assert.False(Musics.AudioSource.IsPlaying);
        Assert.True(Musics.ChangeMusicStatus());

        Assert.Equal(resumes, Musics.AudioSource.IsPlaying);
        Assert.Equal(new[] { false, true }, statusEvents);
        Assert.Single(Device.Voices);
    }

    [Fact]
    public void WithTheSwitchOffNothingStartsOrResumes()
    {
        Musics.Play();
        Musics.Pause();
        Musics.ChangeMusicStatus();

        Musics.UnPause();
        Musics.Play("other");

        Assert.False(Musics.AudioSource.IsPlaying);
        // The one voice is from the first Play; the later request for other was refused.
        Assert.Single(Device.Voices);
    }

    [Fact]
    public void StopEndsTheTrackAndUnPauseCannotBringItBack()
    {
        Musics.Play();
        Musics.Stop();
        Musics.UnPause();

        Assert.False(Musics.AudioSource.IsPlaying);
    }
}
