/*
 * Builds its source in the constructor and plays data on it in one of two ways. One-shots overlap
 * and leave the source's clip, volume and pitch alone, which suits interface sounds. The other way
 * loads the data into the source and replaces what it held, which music needs in order to pause
 * and resume.
 */
using Pulp;
using Pulp.Audio;
using YurnWorks.Systems.Cameras;

namespace YurnWorks.Systems.AudioSystems;

/// <summary>A shared audio source on its own object under the main camera, named after the data it plays.</summary>
public class StaticAudioSource<T> where T : IListenableData
{
    private readonly AudioMixerGroup? audioMixerGroup;
    private AudioSource audioSource = null!;

    public StaticAudioSource(AudioMixerGroup? audioMixerGroup)
    {
        this.audioMixerGroup = audioMixerGroup;
        CreateSource();
    }

    public AudioSource AudioSource => audioSource;

    public void CreateSource() => SetAudioSource(CreateAudioSourceObject());

    public void Play(IListenableData listenableData, bool playOneShot = true)
    {
        if (playOneShot)
        {
            // Data without a clip is skipped, and its pitch is not applied on this path.
            if (listenableData.Clip is { } clip) audioSource.PlayOneShot(clip, listenableData.Volume);
            return;
        }
        SetSourceToListenableData(listenableData);
        audioSource.Play();
    }

    private void SetSourceToListenableData(IListenableData listenableData)
    {
        audioSource.Clip = listenableData.Clip;
        audioSource.Volume = listenableData.Volume;
        audioSource.Pitch = listenableData.Pitch;
    }

    private static SceneObject CreateAudioSourceObject()
    {
        // The last part of the full type name is used, so Music gives "MusicAudioSource".
        var carrier = new SceneObject(typeof(T).FullName!.Split('.')[^1] + "AudioSource");
        // Without a main camera the object simply stays unparented.
        if (Yurn.GetSystem<CameraSystem>()!.MainCamera is { } mainCamera) carrier.Transform.SetParent(mainCamera.Transform, keepWorld: false);
        carrier.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return carrier;
    }

    private void SetAudioSource(SceneObject carrier)
    {
        audioSource = carrier.AddComponent<AudioSource>();
        audioSource.OutputAudioMixerGroup = audioMixerGroup;
        audioSource.PlayOnEnable = false;
    }
}
