using Tundrel.Engine;

namespace Tundrel.Tests.SaveData;

/// <summary>Builds a scene holding one serializer, as the persistent scene does.</summary>
public static class SaveScene
{
    public static DataAssetJSONSerializer Open(params JSONSerializableDataAsset[] datas)
    {
        DataAssetJSONSerializer? serializer = null;
        Scenes.Register("Saves", _ =>
        {
            serializer = new SceneObject("Saves").AddComponent<DataAssetJSONSerializer>();
            serializer.datas = datas;
        });
        Scenes.Load("Saves");
        return serializer!;
    }
}
