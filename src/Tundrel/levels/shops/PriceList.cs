using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The main shop's price list, shown while the fisherman is near the shop, with its word on
/// batches while he stands at the shop keeping fish too few for a batch. Away from the shop it
/// is hidden, so its many shapes cost nothing.
/// </summary>
public sealed class PriceList : Component
{
    public MainShop? shop;
    public WorldLabel? follow;
    public UIRect? list;
    public UIRect? note;

    /// <summary>Metres from the shop within which the list shows.</summary>
    public float reach = 7f;

    /// <summary>The list's size without the note and with it.</summary>
    public Vector2 plain;
    public Vector2 noted;

    private Fisherman? customer;

    public bool Shown => follow.IsAlive() && follow!.Enabled;

    public bool NoteShown => note.IsAlive() && note!.SceneObject.ActiveSelf;

    protected override void OnFrame()
    {
        if (!customer.IsAlive())
        {
            customer = Scenes.FindFirst<Fisherman>();
        }

        var near = customer.IsAlive() && Vector2.Distance(Flat(customer!.Transform.Position), Flat(Transform.Position)) <= reach;
        if (follow.IsAlive() && follow!.Enabled != near)
        {
            follow.Enabled = near;
        }

        var show = near && shop.IsAlive() && shop!.HasCustomer && shop.HasOddFish();
        if (show == NoteShown || !note.IsAlive() || !list.IsAlive())
        {
            return;
        }

        note!.SceneObject.SetActive(show);
        list!.Size = show ? noted : plain;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
