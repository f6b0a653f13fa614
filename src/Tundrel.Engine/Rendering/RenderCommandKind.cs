/*
 * Tells kinds of render command apart, numbered from 0 in declaration order.
 */
namespace Tundrel.Engine;

internal enum RenderCommandKind
{
    SetRenderTarget,
    ClearRenderTarget,
    DrawRenderer,
    Blit,
    SetScissor,
    ClearScissor,
}
