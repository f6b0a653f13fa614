/*
 * Compares UI vectors and screen rectangles with a tolerance: a rectangle goes through the vector
 * check twice, by minimum corner and by size, at two decimals.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

internal static class UIAssert
{
    public static void Near(Vector2 expected, Vector2 actual, int digits = 2)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
    }

    public static void Rect(ScreenRect expected, ScreenRect actual)
    {
        Near(expected.Min, actual.Min);
        Near(expected.Size, actual.Size);
    }
}
