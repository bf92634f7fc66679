namespace Game.Core.Haptics;

/// <summary>The player's vibrate switch, as the haptics read and write it; the settings service implements it.</summary>
public interface IVibrateSetting
{
    bool VibrateOn { get; set; }
}
