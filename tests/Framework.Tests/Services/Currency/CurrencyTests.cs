/*
 * Covers a currency from its stored amount to what the player sees: panel text, counting,
 * spending, price requests and icons flying to the panel. CurrencyData holds the amount and
 * CurrencyPanelHandler shows it, so a test builds data with Coins, attaches it with Panel, changes
 * the data or sends an event, and then steps the Host to let time pass. The stored amount changes
 * at once, while text and icons follow over several frames. Timing rests on the 0.125 second frame
 * set in the constructor.
 */
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using Pulp.Routines;
using Pulp.UI;
using YurnWorks.Systems;
using YurnWorks.Systems.AudioSystems.SoundSystem;
using YurnWorks.Systems.Currency;
using YurnWorks.Systems.Currency.Events;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Tests.Services.Audio;

namespace YurnWorks.Tests.Services.Currency;

public sealed class CurrencyTests : AudioFixture
{
    /// <summary>
    /// Read by the field initialiser, before the constructor body replaces the culture, so Dispose
    /// can put the earlier one back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private Canvas canvas = null!;

    public CurrencyTests()
    {
        // The expected texts use a comma for thousands and a point for decimals, which would vary
        // with the machine's culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        StartAudio();
        var uiCamera = new SceneObject("UI Camera") { Tag = "UICamera" };
        uiCamera.AddComponent<Camera>();
        canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>();
        // An eighth of a second is exact in binary, so eight frames add up to one second without
        // rounding drift.
        UseFrames(0.125f);
        Host.Step();
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        base.Dispose();
    }

    private static CurrencyData Coins(string key = "Coin", bool willAbbrivate = false, bool willFormat = false, string? specialFormat = null) => new()
    {
        key = key,
        willAbbrivate = willAbbrivate,
        willFormat = willFormat,
        specialFormat = specialFormat,
        sound = NewSound("coin", SoundType.CurrencyUpdate),
    };

    /// <summary>
    /// The panel is built inactive and switched on last, so the handler is first enabled with its
    /// data, label and image already assigned.
    /// </summary>
    private CurrencyPanelHandler Panel(CurrencyData data)
    {
        var panel = RectTransform.Create("Panel", canvas.GetComponent<RectTransform>());
        panel.SceneObject.SetActive(false);
        var handler = panel.SceneObject.AddComponent<CurrencyPanelHandler>();
        handler.currencyData = data;
        handler.currencyText = RectTransform.Create("Amount", panel).SceneObject.AddComponent<TextLabel>();
        handler.currencyImage = RectTransform.Create("Icon", panel).SceneObject.AddComponent<Image>();
        panel.SceneObject.SetActive(true);
        return handler;
    }

    /// <summary>
    /// Counts flying icons by object name; the panel's own image is called "Icon" and stays out of
    /// the count.
    /// </summary>
    private static int Icons => SceneObject.FindAll<Image>().Count(i => i.SceneObject.Name == "CurrencyIcon");

    /// <summary>
    /// Abbreviation wins over grouping when both are set, giving 1.23m. Below a thousand the number
    /// stays whole, as 999 does, and a special format wraps the result. A blank special format
    /// counts as none.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, null, "0")]
    [InlineData(0, false, false, "[{0} coins]", "[0 coins]")]
    [InlineData(1234567, false, true, null, "1,234,567")]
    [InlineData(1234567, false, false, "  ", "1234567")]
    [InlineData(1234567, true, true, null, "1.23m")]
    [InlineData(999, true, false, "x{0}", "x999")]
    public void ThePanelShowsTheStoredAmountByTheCurrencysFormat(double amount, bool abbreviate, bool format, string? special, string expected)
    {
        var data = Coins(willAbbrivate: abbreviate, willFormat: format, specialFormat: special);
        data.SetCurrency(amount, true);

        Assert.Equal(expected, Panel(data).currencyText.Text);
    }

    [Fact]
    public void AnAdditionCountsOverASecondAndASecondOneJumpsTheFirstToItsEnd()
    {
        var data = Coins();
        data.SetCurrency(100, true);
        var text = Panel(data).currencyText;

        // Counting takes its first step within the call: 100 + 50 * 0.125 = 106.25, shown as 106.
        // Three more frames make half a second, hence 125.
        data.AddCurrency(50);
        Assert.Equal("106", text.Text);
        Host.Step(3);
        Assert.Equal("125", text.Text);

        // The unfinished count jumps to its end at 150 before the new one takes its first step of
        // 6.25, so the label reads 156. Eight more frames bring it to 200.
        data.AddCurrency(50);
        Assert.Equal("156", text.Text);
        Host.Step(8);

        Assert.Equal("200", text.Text);
        Assert.Equal(200, data.Currency);
        Assert.Equal(new[] { "coin@0.75", "coin@0.75" }, Device.Played);
    }

    [Fact]
    public void AnInstantChangeShowsAtOnceAndANegativeAmountIsStoredAsZero()
    {
        var data = Coins();
        data.SetCurrency(20, true);
        var text = Panel(data).currencyText;

        Assert.Equal(0, data.SetCurrency(-30, true));

        Assert.Equal("-30", text.Text);
        Assert.Equal(0, data.Currency);
    }

    [Fact]
    public void ADisabledPanelStopsCountingAndShowsTheStoredAmountWhenBack()
    {
        var data = Coins();
        var panel = Panel(data);
        // One step in the call and two frames give 80 * 3 / 8 = 30. That text stays frozen while
        // the panel is off, even though the stored amount goes on to 85.
        data.AddCurrency(80);
        Host.Step(2);

        panel.SceneObject.SetActive(false);
        data.AddCurrency(5);
        Host.Step(10);
        Assert.Equal("30", panel.currencyText.Text);

        panel.SceneObject.SetActive(true);
        Assert.Equal("85", panel.currencyText.Text);
        Assert.Single(Device.Voices);
    }

    /// <summary>
    /// A price equal to the stored amount is affordable; half a coin more is not.
    /// </summary>
    [Theory]
    [InlineData(40, "enough")]
    [InlineData(40.5f, "short")]
    public void APriceRequestIsAnsweredByEachPanelForItsCurrency(float price, string answer)
    {
        var data = Coins();
        data.SetCurrency(40, true);
        Panel(data);
        var answers = new List<string>();

        IsCurrencyEnoughEvent.Create(price, () => answers.Add("enough"), () => answers.Add("short")).Send();

        Assert.Equal(new[] { answer }, answers);
    }

    [Fact]
    public void OneSpendLowersEveryEnabledPanelsCurrencyNotBelowZero()
    {
        var coins = Coins("Coin");
        var gems = Coins("Gem");
        coins.SetCurrency(100, true);
        gems.SetCurrency(30, true);
        Panel(coins);
        Panel(gems);

        // The event carries an amount but no currency key, so both panels apply it: 100 - 40 = 60,
        // and 30 - 40 stops at 0.
        CurrencySpentEvent.Create(40).Send();

        Assert.Equal((60d, 0d), (coins.Currency, gems.Currency));
    }

    [Fact]
    public void EarningAtAWorldPointFliesIconsInThenCountsUp()
    {
        var data = Coins();
        var panel = Panel(data);
        var arrived = 0;

        data.AddCurrency(30, new Vector3(1, 2, 5), () => arrived++);
        // The amount is stored before the icons land, while the label waits for their arrival to
        // start counting.
        Assert.Equal((30d, 10, "0"), (data.Currency, Icons, panel.currencyText.Text));
        Host.StepSeconds(0.7f);
        // 0.7 seconds is 5.6 frames, so one more frame carries the run past that mark whichever
        // way the fraction is rounded.
        Host.Step();

        Assert.Equal((1, 0), (arrived, Icons));
        Host.StepSeconds(1.2f);
        Assert.Equal("30", panel.currencyText.Text);
    }

    /// <summary>
    /// With willTrackFlow off there is no flight, and so the arrival callback is not called either;
    /// only the stored amount changes.
    /// </summary>
    [Fact]
    public void WithoutATrackingPanelAFlowStoresTheAmountOnly()
    {
        var data = Coins();
        data.willTrackFlow = false;
        Panel(data);
        var arrived = 0;

        data.AddCurrency(30, Vector3.Zero, () => arrived++);
        Host.StepSeconds(2f);

        Assert.Equal((30d, 0, 0), (data.Currency, arrived, Icons));
    }

    [Fact]
    public void StoppingTheGlobalRoutinesEndsAFlightWithItsIconsLeftAndNoArrival()
    {
        var data = Coins();
        Panel(data);
        var arrived = 0;
        data.AddCurrency(30, Vector3.Zero, () => arrived++);
        Host.Step();

        // The flight runs as a global routine, and its clean-up and arrival callback come at its
        // end. Killing it midway skips both, so the ten icons remain.
        GlobalRoutines.KillAll();
        Host.StepSeconds(2f);

        Assert.Equal((0, 10), (arrived, Icons));
    }

    [Fact]
    public void AFlightFromARectangleStartsThereAndPutsItLastAmongItsSiblings()
    {
        var canvasRect = canvas.GetComponent<RectTransform>()!;
        var from = RectTransform.Create("From", canvasRect);
        RectTransform.Create("Sibling", canvasRect);
        from.Transform.Position = new Vector3(3, 4, 0);
        var to = RectTransform.Create("To", canvasRect);
        double? arrived = null;

        new CurrencyParticleFlow(0.7f, 1.2f, 0f, count: 2, currencyAmount: 5).MoveFromTo(null, from, to, canvasRect.Transform, amount => arrived = amount);

        // "From" was created before "To", so a higher sibling index shows that the flow moved it
        // to the end.
        Assert.True(from.Transform.SiblingIndex > to.Transform.SiblingIndex);
        var icons = SceneObject.FindAll<Image>().Where(i => i.SceneObject.Name == "CurrencyIcon").ToList();
        Assert.All(icons, i => Assert.Equal((new Vector3(3, 4, 0), new Vector3(1.2f)), (i.Transform.Position, i.Transform.LocalScale)));
        Host.StepSeconds(0.8f);
        Assert.Equal(5, arrived);
    }

    [Fact]
    public void TheSystemFindsACurrencyByItsExactKey()
    {
        // The two keys differ only in case, so a lookup that ignored case would return the wrong
        // entry for "coin" and find one for "COIN".
        var system = AddSystem<CurrencySystem>(s => s.currencyScriptables = [Coins("Coin"), Coins("coin")]);

        Assert.Same(system.currencyScriptables[1], system.GetCurrency("coin"));
        Assert.Null(system.GetCurrency("COIN"));
    }
}
