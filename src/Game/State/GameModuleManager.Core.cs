using Game.Core.Haptics;

namespace Game.State;

/// <summary>The hub's step for the core haptics switch.</summary>
public partial class GameModuleManager
{
    public VibrateManager? VibrateManager;

    partial void InitVibrate()
    {
        VibrateManager = new VibrateManager();
        VibrateManager.Init(SettingsManager);
        Trace(nameof(VibrateManager));
    }
}
