namespace Game.Strategies;

/// <summary>An empty scene component; nothing creates it.</summary>
public sealed class NormalModeStrategy13 : Engine.Component
{
}
