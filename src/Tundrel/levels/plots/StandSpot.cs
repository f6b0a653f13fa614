using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Where a shop stand goes on a lake: its foot on the ice, and its turn about Y in degrees. Turned 0
/// a stand faces -Z, the way the camera looks from, with its back to the far shore.
/// </summary>
public readonly record struct StandSpot(Vector3 Position, float Yaw);
