/*
 * Gives the tests a bare data asset to load through Instance.
 */
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Framework;

public sealed class Almanac : SingletonDataAsset<Almanac>
{
}
