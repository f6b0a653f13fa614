namespace VantorLibrary.Managers;

/// <summary>Signature of the level events: the level number they concern.</summary>
public delegate void LevelCallBack(int level);
