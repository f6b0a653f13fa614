using Tundrel.Engine;
using VantorGames.Tundrel.SaveData;

namespace VantorGames.Tundrel.Levels;

/// <summary>A small panel while progress cannot be saved, saying where; the text sits inside the panel it shows.</summary>
public sealed class SaveNotice : Component
{
    public UIText? text;

    protected override void OnEnable()
    {
        SaveStatus.OnChanged += Show;
        Show();
    }

    protected override void OnDisable() => SaveStatus.OnChanged -= Show;

    private void Show()
    {
        if (!text.IsAlive())
        {
            return;
        }

        var folder = SaveStatus.FailedFolder;
        text!.Transform.Parent!.SceneObject.SetActive(folder != null);
        if (folder != null)
        {
            text.Text = $"Progress cannot be saved to {folder}";
        }
    }
}
