/*
 * Sets where UIText places each line across its box's width.
 */
namespace Tundrel.Engine;

public enum UIHorizontalAlign
{
    Left,
    Center,
    Right,
}
