/*
 * Names four combo-effect choices by explicit numbers, 0 to 3.
 */
namespace Game.RemoteConfig;

public enum ShowComboEffectType
{
    eUnShowCombo = 0,
    eShowCombo = 1,
    eShowComboQuickIncrement = 2,
    eShowComboAutoCombine = 3,
}
