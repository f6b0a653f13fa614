using Tundrel.Engine;

/// <summary>Shows the model of a tool's current level and hides the others.</summary>
public class ToolModelUpdater : Component
{
    public SceneObject[] models = [];

    public void OnUpdate(int level)
    {
        for (var i = 0; i < models.Length; i++)
        {
            models[i]?.SetActive(i == level);
        }
    }
}
