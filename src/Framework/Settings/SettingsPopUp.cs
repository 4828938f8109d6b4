using System.Collections;
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Diagnostics;
using Pulp.Tweening;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.AudioSystems.MusicSystem;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.PopUp;
using YurnWorks.Systems.Vibration;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Settings;

/// <summary>The settings button's handler: opens the settings pop-up.</summary>
public class SettingsPanel : Component
{
    public void _OpenSettingsPopUp() => Yurn.GetSystem<PopUpSystem>()?.ForceGet<SettingsPopUp>().Show();
}

/// <summary>
/// One toggle per switch, set from the systems when the pop-up is created; each change flips the system's switch,
/// so toggle and switch stay equal. The contents scale up with an overshoot when it appears.
/// </summary>
public class SettingsPopUp : BasePopUp
{
    private const float AppearDuration = 0.3f;

    public Toggle? vibrationToggle;
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Button? privacyPolicyButton;

    public override void Initialize()
    {
        base.Initialize();
        contentsRectTransform.Transform.LocalScale = Vector3.Zero;
        InitializeVibration();
        InitializeSound();
        InitializeMusic();
        InitializePrivacyPolicy();
    }

    protected override IEnumerator AppearProgress()
    {
        yield return contentsRectTransform.Transform.ScaleTo(1f, AppearDuration).SetEase(Ease.OutBack);
    }

    private void InitializeVibration() =>
        Bind(vibrationToggle!, Yurn.GetSystem<VibrationSystem>()!.IsVibrationEnabled, ChangeVibrationStatus);

    private void InitializeSound() => Bind(soundToggle!, Yurn.GetSystem<SoundSystem>()!.IsSoundEnabled, ChangeSoundStatus);

    private void InitializeMusic() => Bind(musicToggle!, Yurn.GetSystem<MusicSystem>()!.IsMusicEnabled, ChangeMusicStatus);

    private void InitializePrivacyPolicy() => privacyPolicyButton?.OnClick.AddListener(() => { });

    /// <summary>The toggle takes the switch before the handler is added, so setting it flips nothing.</summary>
    private static void Bind(Toggle toggle, bool isOn, Action change)
    {
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.AddListener(_ => change());
    }

    private void ChangeVibrationStatus() =>
        Log.Message(string.Format(CultureInfo.InvariantCulture, "Vibraiton status changed to: {0}", Yurn.GetSystem<VibrationSystem>()!.ChangeVibrationStatus()));

    private void ChangeSoundStatus() =>
        Log.Message(string.Format(CultureInfo.InvariantCulture, "Music sound status changed to: {0}", Yurn.GetSystem<SoundSystem>()!.ChangeSoundStatus()));

    private void ChangeMusicStatus() =>
        Log.Message(string.Format(CultureInfo.InvariantCulture, "Music sound status changed to: {0}", Yurn.GetSystem<MusicSystem>()!.ChangeMusicStatus()));
}
