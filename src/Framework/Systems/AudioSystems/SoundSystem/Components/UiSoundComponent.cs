/*
 * Passes its assigned sound to SoundSystem, whose switch decides whether it is heard.
 */
using Pulp;
using Pulp.Diagnostics;
using Pulp.UI;

namespace YurnWorks.Systems.AudioSystems.SoundSystem.Components;

/// <summary>Plays one interface sound when its element is clicked.</summary>
public class UiSoundComponent : Component, IPointerClickListener
{
    public Sound? sound;

    public void OnPointerClick(PointerEvent e)
    {
        // Stopped here because PlayUI takes a null sound as a request to look one up by type.
        if (sound is null)
        {
            Log.Warning("Sound has not been assigned to the " + SceneObject.Name);
            return;
        }
        Yurn.GetSystem<SoundSystem>()!.PlayUI(sound);
    }
}
