/*
 * Offers three vertical alignments; an unset field reads as Top, value 0.
 */
namespace Tundrel.Engine;

public enum UIVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
