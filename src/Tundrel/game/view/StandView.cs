using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.View;

/// <summary>
/// What a player sees of one shop stand: what it is for and the floor he stands on to use it (the
/// shop's trigger, as it lies on the ice). In the game's view while the stand is enabled.
/// </summary>
public sealed class StandView : Component
{
    private Quaternion toFloor = Quaternion.Identity;
    private bool listed;

    public Shop Shop { get; private set; } = null!;

    public StandKind Kind => Shop switch
    {
        MainShop => StandKind.Sell,
        ToolShop => StandKind.Tools,
        EmployeeShop => StandKind.Hire,
        _ => StandKind.Other,
    };

    /// <summary>The middle of the floor, on the ice.</summary>
    public Vector3 Centre { get; private set; }

    /// <summary>The floor's width and depth, along the stand's own axes.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>On the floor, at least <paramref name="margin"/> inside its edges.</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var local = Vector3.Transform(point - Centre, toFloor);
        return MathF.Abs(local.X) <= Size.X * 0.5f - margin && MathF.Abs(local.Z) <= Size.Y * 0.5f - margin;
    }

    protected override void OnEnable()
    {
        if (GetComponent<Shop>() is not { } shop)
        {
            return;
        }

        Shop = shop;
        var floor = GetComponent<BoxCollider>();
        var rotation = Transform.Rotation;
        Centre = (Transform.Position + Vector3.Transform(floor?.Center ?? Vector3.Zero, rotation)) with { Y = 0f };
        Size = floor != null ? new Vector2(floor.Size.X, floor.Size.Z) : Vector2.One;
        toFloor = Quaternion.Inverse(rotation);
        listed = true;
        GameView.Add(this);
    }

    protected override void OnDisable()
    {
        if (listed)
        {
            listed = false;
            GameView.Remove(this);
        }
    }
}
