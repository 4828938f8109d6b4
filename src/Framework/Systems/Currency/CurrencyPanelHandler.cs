/*
 * Keeps the number on screen in step with the amount CurrencyData stores. Enabling reads the
 * stored amount once; after that shownCurrency moves only by the changes handed to
 * OnVisibleCurrencyUpdate. Each change first ends the count in progress, then starts a new one or
 * is shown at once. Earnings with a world position arrive through OnCurrencyUpdateFlow, which
 * flies icons first and passes the change on when they land. Spend and price requests come over
 * EventManager, and a spend returns to the panel through SetCurrency.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Routines;
using Pulp.UI;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.Currency.Events;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Systems.Currency;

/// <summary>
/// Shows one currency as text with its icon, counts to each new amount over a second with the currency's sound,
/// and flies icons in from where currency was earned. Answers spend and price requests for its own currency.
/// </summary>
public class CurrencyPanelHandler : Component
{
    private const float CountSeconds = 1f;

    public CurrencyData currencyData = null!;
    public TextLabel currencyText = null!;
    public Image currencyImage = null!;

    private Sound? sound;
    private Routine? currentRoutine;
    private double shownCurrency;
    /// <summary>
    /// The change being counted; it joins shownCurrency only when the count ends or is cut short.
    /// </summary>
    private double animatingCurrency;

    protected override void OnEnable()
    {
        // Read afresh at each enabling, so changes made while the panel was disabled are picked up
        // without a count.
        shownCurrency = currencyData.Currency;
        ShowAmount(shownCurrency);
        currencyData.OnVisibleCurrencyUpdate.Add(OnVisibleCurrencyUpdate);
        if (currencyData.IconSprite is { } icon) currencyImage.Sprite = icon;
        if (currencyData.WillTrackFlow) currencyData.OnCurrencyUpdateFlow = OnCurrencyUpdateFlow;
        if (currencyData.Sound is { } currencySound) sound = currencySound;
        EventManager.RegisterHandler<CurrencySpentEvent>(OnCurrencySpent);
        EventManager.RegisterHandler<IsCurrencyEnoughEvent>(OnIsCurrencyEnough);
    }

    protected override void OnDisable()
    {
        currencyData.OnVisibleCurrencyUpdate.Remove(OnVisibleCurrencyUpdate);
        if (currencyData.WillTrackFlow) currencyData.OnCurrencyUpdateFlow = null;
        FinishCount();
        EventManager.UnregisterHandler<CurrencySpentEvent>(OnCurrencySpent);
        EventManager.UnregisterHandler<IsCurrencyEnoughEvent>(OnIsCurrencyEnough);
    }

    private void OnVisibleCurrencyUpdate(double change, bool isInstant)
    {
        var isActive = SceneObject.ActiveInHierarchy;
        // Has to run before animatingCurrency is overwritten, as it adds the old change. With 100
        // shown and +50 still counting, a new +20 jumps to 150 and then counts to 170.
        FinishCount();
        if (sound is not null) Yurn.GetSystem<SoundSystem>()!.PlayUI(sound);
        animatingCurrency = change;
        if (isActive && !isInstant)
        {
            currentRoutine = StartRoutine(Count());
            return;
        }
        ShowAmount(shownCurrency + change);
        shownCurrency += change;
    }

    /// <summary>A running count jumps to its end value.</summary>
    private void FinishCount()
    {
        if (currentRoutine is null) return;
        StopRoutine(currentRoutine);
        currentRoutine = null;
        shownCurrency += animatingCurrency;
    }

    private IEnumerator Count()
    {
        var from = shownCurrency;
        var to = shownCurrency + animatingCurrency;
        var timer = 0f;
        while (true)
        {
            timer += Time.DeltaTime;
            // The share of the second gone by, capped at 1: from 100 to 150, half a second in,
            // shows 125.
            ShowAmount(from + (to - from) * Math.Min(timer / CountSeconds, 1f));
            // Yielding before the end test keeps the routine from finishing inside StartRoutine,
            // whose result would then overwrite the null set below.
            yield return null;
            if (timer < CountSeconds) continue;
            shownCurrency += animatingCurrency;
            ShowAmount(shownCurrency);
            currentRoutine = null;
            animatingCurrency = 0;
            yield break;
        }
    }

    private void ShowAmount(double amount)
    {
        // Abbreviation wins over WillFormat. The "#" format turns 0 into empty text, which the
        // blank check below replaces with "0".
        var text = currencyData.WillAbbrivate
            ? amount.AbbrivateNum()
            : amount.ToString(currencyData.WillFormat ? "N0" : "#", CultureInfo.CurrentCulture);
        if (string.IsNullOrWhiteSpace(text)) text = "0";
        if (!string.IsNullOrWhiteSpace(currencyData.SpecialFormat)) text = string.Format(CultureInfo.CurrentCulture, currencyData.SpecialFormat, text);
        currencyText.Text = text;
    }

    /// <summary>
    /// The false reaches the panels as isInstant, so an active panel counts to the new amount.
    /// </summary>
    private void OnCurrencySpent(CurrencySpentEvent e) => currencyData.SetCurrency(currencyData.Currency - e.Amount, false);

    private void OnIsCurrencyEnough(IsCurrencyEnoughEvent e)
    {
        if (currencyData.Currency >= e.Price) e.HaveEnoughCallback?.Invoke();
        else e.NotHaveEnoughCallback?.Invoke();
    }

    /// <summary>The panel counts up only after the icons have landed.</summary>
    private void OnCurrencyUpdateFlow(double change, Vector3 from, Action? onComplete)
    {
        // The stored amount has already changed by now; only the display waits. Ten icons share a
        // flight of 0.7 seconds.
        var flow = new CurrencyParticleFlow(0.7f, 1.2f, 0.05f, 10, change);
        flow.MoveFromTo(currencyData.IconSprite, from, currencyImage.RectTransform, Transform, amount =>
        {
            onComplete?.Invoke();
            if (amount is not { } arrived) return;
            // Iterates over a copy, since a panel enabled or disabled during an update changes the
            // list.
            foreach (var update in currencyData.OnVisibleCurrencyUpdate.ToList()) update(arrived, false);
        });
    }
}
