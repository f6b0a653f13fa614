namespace Tundrel.Engine;

/// <summary>A trigger that moves a layer from one state (or any, when <see cref="From"/> is null) to another.</summary>
internal readonly record struct AnimationTransition(string? From, string Trigger, string To);
