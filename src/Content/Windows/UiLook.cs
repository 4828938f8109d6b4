/*
 * Holds the colours, sizes and sprites that the window templates share, so a change here reaches
 * every window that uses them. Colours are set when the class is initialised; sprites are
 * generated by TextureFactory or ShapePainter on first use and then kept in Lazy fields. Callers
 * receive the same sprite object each time, except for LoadingBackground, so altering one alters
 * it wherever it is shown.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;

namespace SliceAndBlend.Content.Windows;

/// <summary>The interface's look: palette, text sizes and the generated sprites every window shares.</summary>
public static class UiLook
{
    /// <summary>The layout is authored for a portrait phone of this many canvas units.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>
    /// Colours with a Shade partner are used in pairs: the plain one for a raised face, the Shade
    /// for the base showing below it.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#4A2C5E");
    public static readonly Color Cream = Color.FromHex("#FFF8EC");
    public static readonly Color CreamEdge = Color.FromHex("#F3D9B1");
    public static readonly Color Mango = Color.FromHex("#FF9F1C");
    public static readonly Color MangoShade = Color.FromHex("#D9770B");
    public static readonly Color Lime = Color.FromHex("#46D68C");
    public static readonly Color LimeShade = Color.FromHex("#25A866");
    public static readonly Color Berry = Color.FromHex("#FF5D8F");
    public static readonly Color BerryShade = Color.FromHex("#D63A6C");
    public static readonly Color Sky = Color.FromHex("#6EC6FF");
    public static readonly Color SkyShade = Color.FromHex("#3A9AE0");
    public static readonly Color Peach = Color.FromHex("#FFD6A5");
    public static readonly Color SwitchOff = Color.FromHex("#D9D2E6");
    /// <summary>
    /// An alpha of 0.55 lets 45 percent of the scene behind a window show through.
    /// </summary>
    public static readonly Color Dim = new(0.16f, 0.08f, 0.22f, 0.55f);
    public static readonly Color LoadingTop = Color.FromHex("#FFB36B");
    public static readonly Color LoadingBottom = Color.FromHex("#FF6F91");

    public const float TitleSize = 150f;
    public const float HeadingSize = 84f;
    /// <summary>
    /// CandyButton uses this for buttons taller than 150 units and BodySize for the rest.
    /// </summary>
    public const float ButtonTextSize = 64f;
    public const float BodySize = 52f;
    public const float CornerRadius = 44f;
    /// <summary>How far a button's darker base shows below its face.</summary>
    public const float ButtonDepth = 14f;

    /// <summary>
    /// With a radius of 44 at both ends, 40 of the 128 pixels remain between the corners as the
    /// part that stretches. A fractional CornerRadius would be cut to a whole number here.
    /// </summary>
    private static readonly Lazy<Sprite> Rounded = new(() => TextureFactory.RoundedRect(128, 128, (int)CornerRadius));
    private static readonly Lazy<Sprite> Round = new(() => TextureFactory.Circle(128));
    /// <summary>
    /// The two switch pictures have the same size and differ in track colour and knob side, so the
    /// on picture exactly covers the off one in UiBuilder.Switch.
    /// </summary>
    private static readonly Lazy<Sprite> Off = new(() => ShapePainter.Switch(SwitchOff, knobRight: false));
    private static readonly Lazy<Sprite> On = new(() => ShapePainter.Switch(Lime, knobRight: true));
    private static readonly Lazy<Sprite> StarPicture = new(() => ShapePainter.Star(Color.FromHex("#FFC93C"), MangoShade));
    private static readonly Lazy<Sprite> HandPicture = new(() => ShapePainter.Hand(Ink));
    /// <summary>
    /// Four pixels of width are enough because the colour changes only vertically. The bottom
    /// colour is passed before the top one.
    /// </summary>
    private static readonly Lazy<Texture2D> LoadingGradient = new(() => TextureFactory.VerticalGradient(4, 256, LoadingBottom, LoadingTop));

    /// <summary>A white nine-sliced rounded rectangle that a colour tints.</summary>
    public static Sprite RoundedRect => Rounded.Value;

    public static Sprite Circle => Round.Value;

    public static Sprite SwitchOffSprite => Off.Value;

    public static Sprite SwitchOnSprite => On.Value;

    public static Sprite Hand => HandPicture.Value;

    public static Sprite Star => StarPicture.Value;

    /// <summary>
    /// Makes a new sprite on each read, though the gradient texture behind it is generated once and
    /// shared. Keep the result if it is needed repeatedly.
    /// </summary>
    public static Sprite LoadingBackground => new(LoadingGradient.Value) { Name = "LoadingGradient" };
}
