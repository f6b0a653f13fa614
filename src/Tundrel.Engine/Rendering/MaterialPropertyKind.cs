/*
 * Tells whether a material property holds a number, vector or texture.
 */
namespace Tundrel.Engine;

internal enum MaterialPropertyKind
{
    Float,
    Vector,
    Texture,
}
