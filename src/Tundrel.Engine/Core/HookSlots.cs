using System.Runtime.CompilerServices;

namespace Tundrel.Engine;

/// <summary>
/// Where a component sits in each hook list, plus one, so the default 0 means "not listed".
/// Held inline in the component: thousands of fish should not mean thousands of little arrays.
/// </summary>
[InlineArray(4)]
internal struct HookSlots
{
    private int element;
}
