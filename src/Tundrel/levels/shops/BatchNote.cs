using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Shows the main shop's word on batches, and makes room for it on the price list, while the
/// fisherman stands at the shop keeping fish too few for a batch.
/// </summary>
public sealed class BatchNote : Component
{
    public MainShop? shop;
    public UIRect? list;
    public UIRect? note;

    /// <summary>The list's size without the note and with it.</summary>
    public Vector2 plain;
    public Vector2 noted;

    public bool Showing => note.IsAlive() && note!.SceneObject.ActiveSelf;

    protected override void OnFrame()
    {
        var show = shop.IsAlive() && shop!.HasCustomer && shop.HasOddFish();
        if (show == Showing || !note.IsAlive() || !list.IsAlive())
        {
            return;
        }

        note!.SceneObject.SetActive(show);
        list!.Size = show ? noted : plain;
    }
}
