/*
 * Fits a rectangle to the device's safe area by turning that area into anchors between 0 and 1.
 * OnCreate finds the rectangle and applies the area once, then each update calls Refresh, which
 * compares area, screen size and orientation with the last applied values and stops if nothing
 * changed. GetSafeArea gives the area in play-area pixels, real or simulated, and ApplySafeArea
 * converts it.
 */
using System.Globalization;
using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.UI;

namespace YurnWorks.SafeAreaContents;

/// <summary>
/// Keeps its rectangle inside the device's safe area, re-anchoring only when the area, screen size or orientation changed.
/// Its screen is the play area, which the canvases cover.
/// </summary>
public class SafeArea : Component
{
    public enum SimDevice
    {
        None = 0,
        iPhoneX = 1,
        iPhoneXsMax = 2,
        Pixel3XL_LSL = 3,
        Pixel3XL_LSR = 4,
    }

    /// <summary>The device an editor run pretends to be.</summary>
    public static SimDevice Sim = SimDevice.None;

    // Normalised safe areas, portrait first, landscape second.
    private static readonly ScreenRect[] NSA_iPhoneX = [new(0f, 0.0418719f, 1f, 0.9039409f), new(0.0541872f, 0.056f, 0.8916256f, 0.944f)];
    private static readonly ScreenRect[] NSA_iPhoneXsMax = [new(0f, 0.0379464f, 1f, 0.9129464f), new(0.0491071f, 0.0507246f, 0.9017857f, 0.9492754f)];
    private static readonly ScreenRect[] NSA_Pixel3XL_LSL = [new(0f, 0f, 1f, 0.9422297f), new(0f, 0f, 0.9422297f, 1f)];
    private static readonly ScreenRect[] NSA_Pixel3XL_LSR = [new(0f, 0f, 1f, 0.9422297f), new(0.0577703f, 0f, 0.9422297f, 1f)];

    /// <summary>
    /// Switching an axis off makes the rectangle span the full screen along it. A change made at
    /// run time shows at the next application, as Refresh does not compare these flags.
    /// </summary>
    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    [NonSerialized] private RectTransform? Panel;
    [NonSerialized] private ScreenRect LastSafeArea;
    [NonSerialized] private (int Width, int Height) LastScreenSize;
    // None until the first application, so that any orientation counts as a change.
    [NonSerialized] private DisplayOrientation? LastOrientation;

    protected override void OnCreate()
    {
        Panel = GetComponent<RectTransform>();
        if (Panel is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + SceneObject.Name);
            Destroy(SceneObject);
            return;
        }
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        // Panel stays null when OnCreate found no rectangle, so an update before the object is
        // gone does nothing.
        if (Panel is null) return;
        var screen = AppInfo.PlayArea;
        var area = GetSafeArea(screen);
        var size = ((int)screen.Width, (int)screen.Height);
        if (area == LastSafeArea && size == LastScreenSize && AppInfo.Orientation == LastOrientation) return;
        LastScreenSize = size;
        LastOrientation = AppInfo.Orientation;
        ApplySafeArea(area, screen);
    }

    /// <summary>The safe area in the play area's own pixels: the canvas this rectangle lives on covers just the play area.</summary>
    private static ScreenRect GetSafeArea(ScreenRect screen)
    {
        // Simulation works only in the editor; a build uses the real area whatever Sim holds.
        if (!AppInfo.IsEditor || Sim == SimDevice.None)
        {
            var area = AppInfo.SafeArea;
            // Moves the origin to the play area's corner: a safe area at x 240 in a play area that
            // starts at x 200 becomes 40.
            return area with { X = area.X - screen.X, Y = area.Y - screen.Y };
        }
        var device = Sim switch
        {
            SimDevice.iPhoneX => NSA_iPhoneX,
            SimDevice.iPhoneXsMax => NSA_iPhoneXsMax,
            SimDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
            _ => NSA_Pixel3XL_LSR,
        };
        // A square screen counts as landscape, since only a height greater than the width selects
        // the portrait entry.
        var normalised = device[screen.Height > screen.Width ? 0 : 1];
        // For iPhoneX on a 1125 by 2436 screen this gives y = 0.0418719 * 2436 = 102 and a height
        // of 2202, which end up as vertical anchors of about 0.042 and 0.946.
        return new ScreenRect(normalised.X * screen.Width, normalised.Y * screen.Height, normalised.Width * screen.Width, normalised.Height * screen.Height);
    }

    private void ApplySafeArea(ScreenRect r, ScreenRect screen)
    {
        // Kept before the axis flags alter r, because Refresh compares it with the unaltered area.
        // Storing the altered one would make the comparison fail on every update.
        LastSafeArea = r;
        float screenWidth = screen.Width, screenHeight = screen.Height;
        if (!ConformX) r = r with { X = 0f, Width = screenWidth };
        if (!ConformY) r = r with { Y = 0f, Height = screenHeight };

        // Keeps the divisions below away from a zero-sized screen, such as a minimised window may
        // report.
        if (screenWidth >= 1f && screenHeight >= 1f)
        {
            var anchorMin = new Vector2(r.X / screenWidth, r.Y / screenHeight);
            var anchorMax = new Vector2((r.X + r.Width) / screenWidth, (r.Y + r.Height) / screenHeight);
            // Negative or NaN anchors fail this test and the rectangle keeps its previous ones.
            // The values are already recorded as applied, so the next attempt waits for another
            // change.
            if (anchorMin.X >= 0f && anchorMin.Y >= 0f && anchorMax.X >= 0f && anchorMax.Y >= 0f)
            {
                Panel!.AnchorMin = anchorMin;
                Panel.AnchorMax = anchorMax;
            }
        }

        if (Logging)
            Log.Message(string.Format(CultureInfo.InvariantCulture, "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                SceneObject.Name, r.X, r.Y, r.Width, r.Height, screenWidth, screenHeight));
    }
}
