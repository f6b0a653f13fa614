using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The parts of a built ice drill: one body per level (show one at a time), the auger bit that
/// spins about its up axis with its tip on the ice, and the snow spray at the tip (built hidden).
/// </summary>
public sealed record DrillLook(SceneObject[] Models, SceneObject Bit, SceneObject Spray);
