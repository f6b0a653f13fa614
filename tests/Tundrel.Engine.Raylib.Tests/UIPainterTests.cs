/*
 * Draws four shapes in one Begin/End batch of RaylibUIPainter, copies the screen into an image and
 * probes single pixels inside and just outside each shape. A shape that took its size, corner
 * radius or ring width from a neighbour in the batch would colour a wrong pixel.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib.Tests;

[Collection(GpuCollection.Name)]
public sealed class UIPainterTests(GpuWindow gpu)
{
    [Fact]
    public void Shapes_batched_together_each_keep_their_own_size_corners_and_ring()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        using var painter = new RaylibUIPainter();
        var red = new Vector4(1f, 0f, 0f, 1f);
        var green = new Vector4(0f, 1f, 0f, 1f);
        var blue = new Vector4(0f, 0f, 1f, 1f);

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        painter.Begin(new Vector2(64, 64));
        painter.FillRect(new ScreenRect(4, 4, 24, 24), 0f, red);   // square corners
        // A radius of half the side leaves no straight edge: a disc of radius 12 around (48, 16).
        painter.FillRect(new ScreenRect(36, 4, 24, 24), 12f, red); // rounded into a disc
        painter.FillCircle(new Vector2(16, 48), 10f, green);
        painter.DrawRing(new Vector2(48, 48), 6f, 12f, blue);
        painter.End();
        // Taken after End, so the batch is complete, and before EndDrawing swaps the buffers. The
        // image must be unloaded by hand, hence the finally below.
        var image = LoadImageFromScreen();
        EndDrawing();

        Vector4 At(int x, int y)
        {
            var c = GetImageColor(image, x, y);
            return new Vector4(c.R, c.G, c.B, c.A) / 255f;
        }

        try
        {
            (int X, int Y, Vector4 Expected)[] probes =
            [
                (16, 16, red), (5, 5, red), (2, 2, Vector4.UnitW), // the square, its corner, outside it
                (48, 16, red), (37, 5, Vector4.UnitW),             // the disc, the corner it rounds off
                (16, 48, green), (8, 40, Vector4.UnitW),           // the circle, outside it near its box corner
                (48, 48, Vector4.UnitW), (57, 48, blue),           // the ring's hole and its band
            ];
            // Distances explain the picks: (37, 5) is 15.6 from the disc's centre, beyond its
            // radius of 12, and (57, 48) is 9 from the ring's centre, between 6 and 12.
            foreach (var (x, y, expected) in probes)
            {
                var actual = At(x, y);
                Assert.True(Vector4.Distance(actual, expected) < 0.1f, $"pixel ({x}, {y}) is {actual}, expected {expected}");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
