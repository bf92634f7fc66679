using Game.State;

namespace Game.Levels;

/// <summary>As the base, but never special while the adaptive tile layer is 2.</summary>
public class SpecialLevelStrategy1 : SpecialLevelStrategy
{
    public override int GetSpecialLevelType()
    {
        var type = base.GetSpecialLevelType();
        if (type == 0) return 0;
        var layers = GameModuleManager.Instance?.StrategyManager?.LayerStrategy;
        return layers is not null && layers.GetTileLayer() == 2 ? 0 : type;
    }
}
