using System.ComponentModel;

namespace Game.UI.Clip;

/// <summary>How a clip animation walks an action's sequences.</summary>
public enum PlayType
{
    [Description("循环播放")] eCircle = 0,
    [Description("单次播放")] eNotCircle = 1,
    [Description("定帧播放")] eHold = 2,
}
