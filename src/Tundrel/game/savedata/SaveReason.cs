namespace VantorGames.Tundrel.SaveData;

/// <summary>Why a save pass runs; a failing autosave does not repeat its warning every half minute.</summary>
internal enum SaveReason
{
    Asked,
    Pause,
    Quit,
    Autosave,
}
