using Pulp;
using Pulp.UI;
using YurnWorks.Systems.AudioSystems.SoundSystem.Components;

namespace YurnWorks.Systems.AudioSystems.SoundSystem.Example;

/// <summary>Example: plays the currency sound of the sound component beside it when its object is clicked.</summary>
public class SoundClickDeneme : Component, IPointerClickListener
{
    private SoundComponent? _soundComponent;

    public void OnPointerClick(PointerEvent e)
    {
        _soundComponent ??= GetComponent<SoundComponent>();
        _soundComponent?.Play(SoundType.CurrencyUpdate);
    }
}
