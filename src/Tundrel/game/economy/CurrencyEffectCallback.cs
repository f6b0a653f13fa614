using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;

/// <summary>A request to fly one icon of <paramref name="currency"/> to or from <paramref name="position"/>; OnComplete receives the icon.</summary>
public delegate void CurrencyEffectCallback(CurrencyType currency, Vector3 position, Action<SceneObject>? OnComplete);
