using System.Numerics;

namespace Tundrel.Engine;

/// <summary>One named value of a material; colours are stored as vectors.</summary>
internal struct MaterialProperty
{
    public int Id;
    public MaterialPropertyKind Kind;
    public Vector4 Value;
    public Texture? Texture;
}
