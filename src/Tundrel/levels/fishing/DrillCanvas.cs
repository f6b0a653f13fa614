/*
 * Builds the on-screen control for charging the drill and wires it to the drill it is given. Input
 * runs from the hold button to a DrillControl on the canvas, which steps the driller while the
 * fisherman is in his drilling state and stands still. The driller's own events then carry the
 * charge back to the bar, so the bar shows what the drill did, not how long the button was held.
 */
using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The drill's canvas: a round hold button in the bottom-right corner, held by the pointer or by the
/// drill action (E, the gamepad's bottom button), and above it the charge bar. Shown only while the
/// drill is out.
/// </summary>
public static class DrillCanvas
{
    public const string Name = "Drill Canvas";

    /// <summary>The key of the drill action, which holds the button.</summary>
    public static Key HoldKey => GameActions.Drill.Key!.Value;

    private const float ButtonSize = 230f;
    private const float Margin = 60f;
    private const float BarWidth = 300f;
    private const float BarHeight = 30f;
    private const float BarInset = 5f;

    private static readonly Vector4 ButtonColour = UIColors.Hex("#F28C28");
    private static readonly Vector4 FillColour = UIColors.Hex("#7FD3FF");

    /// <summary>
    /// Call it once per driller, after the driller's AudioSource is added: each call subscribes
    /// another bar to its events and replaces its canvas.
    /// </summary>
    public static Canvas Build(Fisherman fisherman, Driller driller)
    {
        var canvas = new SceneObject(Name).AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder.Drill;

        var button = UIRect.Create("Drill Button", canvas.Transform);
        // Anchor and pivot share the corner, so negative offsets move the button inwards.
        button.SetAnchor(Vector2.One);
        button.Pivot = Vector2.One;
        button.AnchoredPosition = new Vector2(-Margin);
        button.Size = new Vector2(ButtonSize);
        var face = button.SceneObject.AddComponent<UIImage>();
        face.Shape = UIShape.Circle;
        face.Color = ButtonColour;
        button.SceneObject.AddComponent<UICover>();
        var label = UIRect.Create("Label", button.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        var text = label.SceneObject.AddComponent<UIText>();
        text.Text = "Hold " + GameActions.Drill.KeyName;
        text.FontSize = 50f;
        text.Color = UIColors.Text;
        text.ShadowColor = UIColors.TextShadow;
        // The text covers the whole button, so it must let the pointer through to the face.
        text.RaycastTarget = false;

        var bar = UIRect.Create("Charge", canvas.Transform);
        bar.SetAnchor(Vector2.One);
        bar.Pivot = Vector2.One;
        // Centres the wider bar over the button: x is -60 - (230 - 300) * 0.5 = -25, and y is
        // -314, 24 units clear of the button.
        bar.AnchoredPosition = new Vector2(-Margin - (ButtonSize - BarWidth) * 0.5f, -Margin - ButtonSize - 24f);
        bar.Size = new Vector2(BarWidth, BarHeight);
        var back = bar.SceneObject.AddComponent<UIImage>();
        back.Color = UIColors.Panel;
        back.CornerRadius = BarHeight * 0.5f;
        back.RaycastTarget = false;
        bar.SceneObject.AddComponent<UICover>();
        var fill = UIRect.Create("Fill", bar.Transform);
        fill.SetAnchor(new Vector2(0f, 0.5f));
        // With the pivot on the left edge, widening the fill extends it only to the right.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AnchoredPosition = new Vector2(BarInset, 0f);
        fill.Size = new Vector2(0f, BarHeight - 2f * BarInset);
        var fillImage = fill.SceneObject.AddComponent<UIImage>();
        fillImage.Color = FillColour;
        fillImage.CornerRadius = (BarHeight - 2f * BarInset) * 0.5f;
        fillImage.RaycastTarget = false;
        var indicator = bar.SceneObject.AddComponent<ChargeIndicator>();
        indicator.fill = fill;
        // The width at full charge, 300 - 2 * 5 = 290; a charge of 0.5 shows 145.
        indicator.width = BarWidth - 2f * BarInset;

        var control = canvas.SceneObject.AddComponent<DrillControl>();
        control.fisherman = fisherman;
        control.driller = driller;
        control.hum = driller.GetComponent<AudioSource>();
        var hold = button.SceneObject.AddComponent<HoldButton>();
        hold.action = GameActions.Drill;
        hold.OnHoldEnter.Add(control.Press);
        hold.OnHoldStay.Add(control.Hold);
        hold.OnHoldExit.Add(control.Release);

        driller.OnHandle.Add(indicator.Show);
        // Redraws from the drill's current level, whatever the event's argument, so no old charge
        // stays on the bar.
        driller.OnActivation.Add(_ => indicator.Show(driller.DrillingLevel));
        driller.canvas = canvas.SceneObject;
        canvas.SceneObject.SetActive(false);
        return canvas;
    }
}
