/*
 * Gives the UI tests a running engine with one canvas, short ways to add elements, and a pointer
 * they can steer. Press, MoveTo and Release set raw input and then run one tick, so their effects
 * can be asserted as soon as they return. Changes made straight to Runtime.Input need a Step of
 * their own. The scene owns its TestRun, so dispose it when the test ends.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

/// <summary>A run with a canvas, and the pointer driven one tick at a time.</summary>
internal sealed class UIScene : IDisposable
{
    private readonly TestRun run = new();

    public UIScene(float width = 1920, float height = 1080)
    {
        Runtime.ScreenSize = new Vector2(width, height);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime => run.Runtime;
    public Canvas Canvas { get; }

    /// <summary>
    /// Without a parent the element goes on the scene's own canvas; pass another canvas's transform
    /// to place it there.
    /// </summary>
    public UIRect Element(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = UIRect.Create(name, parent ?? Canvas.Transform);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return rect;
    }

    public UIImage Image(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        Element(name, position, size, parent).SceneObject.AddComponent<UIImage>();

    public void Step(int ticks = 1) => run.Step(ticks);

    public void Press(Vector2 at)
    {
        // Position and button are set before the same tick, so the press lands here and not at the
        // previous position.
        Runtime.Input.SetPointerPosition(at);
        Runtime.Input.SetPointerButton(0, true);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Runtime.Input.SetPointerPosition(at);
        Step();
    }

    public void Release(Vector2? at = null)
    {
        // Without a position, the release happens where the pointer was last put.
        if (at is { } p)
        {
            Runtime.Input.SetPointerPosition(p);
        }

        Runtime.Input.SetPointerButton(0, false);
        Step();
    }

    public void Dispose() => run.Dispose();
}
