using System.Numerics;
using Pulp.Rendering;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.Save;

namespace YurnWorks.Systems.Currency;

/// <summary>
/// A currency asset ("ConfigAsset/CurrencySystem/CurrencyData"). Its amount lives in the save system under
/// "Yurn.Currency." + key and is never stored below 0; panels of the currency hear every change.
/// </summary>
public class CurrencyData
{
    public const string SaveKeyPrefix = "Yurn.Currency.";

    public string key = "";
    public Sprite? icon;
    public Sound? sound;
    public bool willAbbrivate = true;
    public bool willFormat = true;
    /// <summary>A format with {0} for the amount's text; blank means none.</summary>
    public string? specialFormat;
    public bool willTrackFlow = true;
    public double currenyPerPoint = 10;
    public uint maxAmount = 50;

    /// <summary>(change, shown at once) for every enabled panel of the currency.</summary>
    [NonSerialized] public List<Action<double, bool>> OnVisibleCurrencyUpdate = new();

    /// <summary>(change, world point it was earned at, arrival callback), set by the last panel enabled that tracks flows.</summary>
    [NonSerialized] public Action<double, Vector3, Action?>? OnCurrencyUpdateFlow;

    public string Key => key;
    public Sprite? IconSprite => icon;
    public Sound? Sound => sound;
    public bool WillAbbrivate => willAbbrivate;
    public bool WillFormat => willFormat;
    public string? SpecialFormat => specialFormat;
    public bool WillTrackFlow => willTrackFlow;
    public double CurrencyPerPoint => currenyPerPoint;
    public uint MaxAmount => maxAmount;

    public double Currency
    {
        get => Save.Get(SaveKeyPrefix + key, 0d);
        private set => Save.Set(SaveKeyPrefix + key, Math.Max(value, 0));
    }

    /// <summary>The change handed on is taken from the requested amount, before the floor at 0.</summary>
    public double SetCurrency(double amount, bool isAnimated = false)
    {
        var previous = Currency;
        Currency = amount;
        foreach (var update in OnVisibleCurrencyUpdate.ToList()) update(amount - previous, isAnimated);
        return Currency;
    }

    /// <summary>Without a panel tracking flows nothing is shown and <paramref name="onComplete"/> never runs.</summary>
    public double SetCurrency(double amount, Vector3 senderPos, Action? onComplete = null)
    {
        var previous = Currency;
        Currency = amount;
        OnCurrencyUpdateFlow?.Invoke(amount - previous, senderPos, onComplete);
        return Currency;
    }

    public double AddCurrency(double amount, bool isAnimated = false) => SetCurrency(Currency + amount, isAnimated);

    public double AddCurrency(double amount, Vector3 senderPos, Action? onComplete = null) => SetCurrency(Currency + amount, senderPos, onComplete);

    private static SaveSystem Save => Yurn.GetSystem<SaveSystem>()!;
}
