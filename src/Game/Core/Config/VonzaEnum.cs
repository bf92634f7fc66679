/*
 * Groups fixed tag texts and explicitly numbered layers, with no logic of its own.
 */
namespace Game.Core.Config;

/// <summary>Scene tag texts and layer numbers; nothing reads them yet.</summary>
public static class VonzaEnum
{
    public static class Tag
    {
        public static readonly string Tag_Untagged = "Untagged";
        public static readonly string Tag_Respawn = "Respawn";
        public static readonly string Tag_Finish = "Finish";
        public static readonly string Tag_EditorOnly = "EditorOnly";
        public static readonly string Tag_MainCamera = "MainCamera";
        public static readonly string Tag_Player = "Player";
        public static readonly string Tag_GameController = "GameController";
        public static readonly string Tag_122 = "122";
        public static readonly string Tag_4546 = "4546";
    }

    /// <summary>
    /// Each number is written out and 3, 6 and 7 have no name, so a loop over the range meets
    /// unnamed values. The numbers do not combine as flags: 1 | 4 is 5, which is Layer_UI.
    /// </summary>
    public enum Layer
    {
        Layer_Default = 0,
        Layer_TransparentFX = 1,
        Layer_IgnoreRaycast = 2,
        Layer_Water = 4,
        Layer_UI = 5,
        Layer_RoomHintSelectItem = 8,
        Layer_RoomItem = 9,
        Layer_111 = 10,
        Layer_Card = 11,
    }
}
