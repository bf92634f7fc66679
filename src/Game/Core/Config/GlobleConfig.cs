/*
 * Answers the init-log check with a constant false; the method reads neither the mutable field nor
 * the key, so assigning the field leaves the answer unchanged.
 */
namespace Game.Core.Config;

/// <summary>Framework switches; the game-action registration log stays silent.</summary>
public static class GlobleConfig
{
    public const bool DEFAULT_SHOW_GAME_PROTOTYPEACTION_INIT_LOG = false;
    public static readonly string show_Game_ProtoTypeAction_Init_Log_Key = "SHOW_GAME_PROTOTYPEACTION_INIT_LOG";
    public static bool show_Game_ProtoTypeAction_Init_Log = false;

    public static bool IsShowGameProtoTypeActionInitLog() => false;
}
