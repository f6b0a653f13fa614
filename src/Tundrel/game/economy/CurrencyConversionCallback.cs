using System.Numerics;
using VantorLibrary.VCurrency;

/// <summary>A request to show an exchange of <paramref name="x"/> for <paramref name="y"/> at <paramref name="position"/>; step2Complete runs when the gain arrives.</summary>
public delegate void CurrencyConversionCallback(CurrencyType x, CurrencyType y, Vector3 position, Action? step2Complete);
