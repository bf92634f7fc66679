using Engine;
using Game.Core.Haptics;

namespace Game.Menus;

/// <summary>A medium tap of the device, for buttons and animation events to call.</summary>
public sealed class UI_HapticFeedback : Component
{
    public void Execute() => HapticFeedbackManager.MediumFeedback();
}
