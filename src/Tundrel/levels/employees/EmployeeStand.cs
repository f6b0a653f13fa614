using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The employee shop of a lake: a stand on the lake's spot for it, whose landing opens a panel with
/// one cell per employee slot, bought by click or by the slot's number key. Build it after the
/// plots, so that it starts after them.
/// </summary>
public static class EmployeeStand
{
    public const string Name = "Employee Shop";
    public const string Sign = "Hire";
    public const string Panel = "Employee Shop Panel";

    /// <summary>The shop, or none for a lake without employee slots.</summary>
    public static EmployeeShop? Build(int lake, IceLand?[,] plots, Employee[] employees)
    {
        var slots = EmployeeContent.PlotsOf(lake);
        if (slots.Length == 0)
        {
            return null;
        }

        var spot = LakeLayouts.Of(lake).EmployeeShop;
        var shop = ShopStands.Zone<EmployeeShop>(Name, spot, Sign, ShopStands.SignPoint, WorkerOutfit.Employee.Coat, WorldLabels.CreateCanvas());
        var stand = new SceneObject("Employee Stand").Transform;
        stand.Rotation = MathUtil.Euler(0f, spot.Yaw, 0f);
        stand.Position = spot.Position + Vector3.Transform(ShopStands.CounterBehind, stand.Rotation);
        EmployeeStandLook.Build(stand);

        var brains = EmployeeContent.Of(lake);
        var (panel, cells) = ShopPanels.Build(Panel, "Hire a hand", slots.Length);
        shop.slots = slots.Select((at, i) => new EmployeeSlot(employees[i], brains[i], plots[at.Column, at.Row]!, cells[i])).ToArray();
        shop.OnOpen.Add(panel.Open);
        shop.OnClose.Add(panel.Close);
        shop.SceneObject.SetActive(true);
        return shop;
    }
}
