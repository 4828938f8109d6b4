/*
 * Sends pan events directly, so tests can drive a drag without a real pointer; only the position
 * varies, and IsDragging is true even for the End event.
 */
using System.Numerics;
using Pulp.UI;
using YurnWorks;
using YurnWorks.Systems.Input.Events;

namespace Game.Tests.Inputs;

/// <summary>The input system's drag events at screen pixels.</summary>
public static class Drags
{
    public static void Begin(float x, float y) => OnPanBeganEvent.Create(Pointer(x, y)).Send();

    public static void Move(float x, float y) => OnPanExecutingEvent.Create(Pointer(x, y)).Send();

    public static void End(float x, float y) => OnPanEndedEvent.Create(Pointer(x, y)).Send();

    private static PointerEvent Pointer(float x, float y) =>
        new(0, new Vector2(x, y), Vector2.Zero, Vector2.Zero, null, null, null, IsDragging: true);
}
