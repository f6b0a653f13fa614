using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

public sealed class DesktopInputTests
{
    [Fact]
    public void Every_key_of_the_game_has_exactly_one_raylib_key()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToList();
        var wanted = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();

        Assert.Equal(wanted.Order(), mapped.Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.9f, 0.9f, 0.70710677f, 0.70710677f)]
    public void The_stick_rests_inside_its_dead_zone_and_still_reaches_full_tilt(float x, float y, float wantX, float wantY)
    {
        var stick = DesktopInput.ApplyDeadZone(new Vector2(x, y));

        Assert.Equal(wantX, stick.X, 1e-5f);
        Assert.Equal(wantY, stick.Y, 1e-5f);
    }
}
