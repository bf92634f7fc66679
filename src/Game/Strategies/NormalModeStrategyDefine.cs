namespace Game.Strategies;

/// <summary>An empty scene component; nothing creates it.</summary>
public sealed class NormalModeStrategyDefine : Engine.Component
{
}
