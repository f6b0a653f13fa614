using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>The main shop's exchanges: the least time between two batches and the rates offered, in order of preference.</summary>
public class MainShopBrain : DataAsset
{
    /// <summary>Seconds between two exchanges.</summary>
    public float cooldown;

    public CurrencyConversionData[] conversions = [];

    /// <summary>One exchange offered: rate.X of <see cref="x"/> for rate.Y of <see cref="y"/>.</summary>
    public class CurrencyConversionData
    {
        public Vector2Int rate;
        public CurrencyType x;
        public CurrencyType y;

        public CurrencyConversionData()
        {
        }

        public CurrencyConversionData(Vector2Int rate, CurrencyType x, CurrencyType y)
        {
            this.rate = rate;
            this.x = x;
            this.y = y;
        }

        /// <summary>
        /// Whether the player can pay one batch. A batch that asks for nothing is never payable:
        /// it would hand out its gain on every cooldown for free.
        /// </summary>
        public bool Convertable() => rate.X > 0 && CurrencyManager.Instance!.IsThereMore(rate.X, x);

        /// <summary>One batch at once, without a flight.</summary>
        public bool Convert() => rate.X > 0 && CurrencyManager.Instance!.Convert(rate.X, rate.Y, x, y);

        /// <summary>
        /// All of <see cref="x"/> at once, at the whole-number quotient of the rate (a rate of 2 to 5 converts
        /// at 2 per unit); <paramref name="conversion"/> receives the amount gained.
        /// </summary>
        public bool ConvertImmediately(ref int conversion)
        {
            conversion = 0;
            if (rate.X <= 0)
            {
                return false;
            }

            CurrencyManager.Instance!.Convert(rate.Y / rate.X, x, y, ref conversion);
            return conversion > 0;
        }
    }
}
