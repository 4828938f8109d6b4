/*
 * Carries spend and price requests over EventManager to the enabled currency panels, each of which
 * answers for its own currency.
 */
using YurnWorks.Systems.EventSystem;

namespace YurnWorks.Systems.Currency.Events;

public sealed class CurrencySpentEvent : CustomEvent
{
    public float Amount { get; private set; }

    public static CurrencySpentEvent Create(float amount) => new() { Amount = amount };
}

public sealed class IsCurrencyEnoughEvent : CustomEvent
{
    public float Price { get; private set; }
    public Action? HaveEnoughCallback { get; private set; }
    public Action? NotHaveEnoughCallback { get; private set; }

    /// <summary>
    /// The bus is synchronous, so a callback runs before the send returns; a null one is skipped.
    /// </summary>
    public static IsCurrencyEnoughEvent Create(float price, Action? haveEnoughCallback, Action? notHaveEnoughCallback) =>
        new() { Price = price, HaveEnoughCallback = haveEnoughCallback, NotHaveEnoughCallback = notHaveEnoughCallback };
}
