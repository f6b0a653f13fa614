namespace Tundrel.Engine;

/// <summary>A pair of whole numbers, such as an exchange rate of so many of one thing for so many of another.</summary>
public readonly record struct Vector2Int(int X, int Y);
