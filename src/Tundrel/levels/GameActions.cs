using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What the player can do, and every key, button and control on screen that does it: the one map
/// the title, the shops, the screens, the menu and the bot read, in the order the controls are listed.
/// </summary>
public static class GameActions
{
    public static readonly ActionMap Map = new();

    public static readonly InputAction Move = Map.Add("Move",
        ActionBinding.Directions(Key.W, Key.A, Key.S, Key.D),
        ActionBinding.Directions(Key.Up, Key.Left, Key.Down, Key.Right),
        ActionBinding.LeftStick,
        ActionBinding.OnScreen("drag on the lake"));

    public static readonly InputAction Drill = Map.Add("Drill",
        ActionBinding.Of(Key.E),
        ActionBinding.Of(GamepadButton.South),
        ActionBinding.OnScreen("hold the round button on screen"));

    public static readonly InputAction Confirm = Map.Add("Confirm",
        ActionBinding.Of(Key.Enter),
        ActionBinding.Of(GamepadButton.South),
        ActionBinding.OnScreen("click the card's button"));

    public static readonly InputAction Back = Map.Add("Back",
        ActionBinding.Of(Key.Backspace),
        ActionBinding.Of(GamepadButton.East));

    public static readonly InputAction Menu = Map.Add("Menu",
        ActionBinding.Of(Key.Escape),
        ActionBinding.Of(GamepadButton.Start));

    public static readonly InputAction Mute = Map.Add("Mute",
        ActionBinding.Of(Key.M));

    public static readonly InputAction Fullscreen = Map.Add("Fullscreen",
        ActionBinding.Of(Key.F11),
        ActionBinding.Chord(KeyModifier.Alt, Key.Enter));

    public static readonly InputAction ShopCell1 = Map.Add("Shop cell 1", ActionBinding.Of(Key.Digit1), ActionBinding.OnScreen("click the cell's price"));
    public static readonly InputAction ShopCell2 = Map.Add("Shop cell 2", ActionBinding.Of(Key.Digit2), ActionBinding.OnScreen("click the cell's price"));
    public static readonly InputAction ShopCell3 = Map.Add("Shop cell 3", ActionBinding.Of(Key.Digit3), ActionBinding.OnScreen("click the cell's price"));

    /// <summary>The free camera reads left Alt and the mouse itself; this is what lends it the camera.</summary>
    public static readonly InputAction LookAround = Map.Add("Look around",
        ActionBinding.Of(Key.LeftAlt),
        ActionBinding.OnScreen("with it held, drag with a mouse button or turn the wheel"));

    /// <summary>A developer's run reads this map: every action of <see cref="Map"/>, then the test keys.</summary>
    public static readonly ActionMap DeveloperMap = new(Map);

    /// <summary>Ends the lake in play as lost, so the fail screen can be tried.</summary>
    public static readonly InputAction FailLake = DeveloperMap.Add("Fail the lake", ActionBinding.Of(Key.F9));

    /// <summary>Listed for the controls page; the coin-flight test reads its key C itself.</summary>
    public static readonly InputAction CoinFlight = DeveloperMap.Add("Test the coin flight", ActionBinding.Of(Key.C));

    private static readonly InputAction[] ShopCells = [ShopCell1, ShopCell2, ShopCell3];

    /// <summary>The actions of play: any of them, or a tap, starts a lake from its title.</summary>
    public static readonly IReadOnlyList<InputAction> Play = [Move, Drill, Confirm, ShopCell1, ShopCell2, ShopCell3];

    /// <summary>The action that buys from cell <paramref name="index"/> of a shop's panel, from 0; none past the third.</summary>
    public static InputAction? ShopCell(int index) => index >= 0 && index < ShopCells.Length ? ShopCells[index] : null;

    /// <summary>Reads the map in the run from now on; a developer's run reads <see cref="DeveloperMap"/>.</summary>
    public static void Install(Runtime runtime) => runtime.Input.Actions.Map = runtime.Options.Developer ? DeveloperMap : Map;
}
