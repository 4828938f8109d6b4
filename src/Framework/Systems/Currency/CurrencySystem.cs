namespace YurnWorks.Systems.Currency;

/// <summary>Lists the currency assets and finds one by its key.</summary>
public class CurrencySystem : BaseSystem<CurrencySystem>
{
    public List<CurrencyData> currencyScriptables = new();

    public CurrencyData? GetCurrency(string key) => currencyScriptables.FirstOrDefault(c => string.Equals(c.key, key, StringComparison.Ordinal));
}
