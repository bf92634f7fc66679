/*
 * Tells DataAssetTypes which concrete classes may stand behind ActionBase, so it has to run before
 * game-action data is loaded; GameActions.getData calls RegisterAll ahead of its load for this
 * reason. A new action class needs its own line in the list.
 */
using Engine.Assets;

namespace Game.UI.Actions;

/// <summary>The "$type" names of the action types in game-action data: each type's class name.</summary>
public static class GameActionTypes
{
    private static int _registered;

    /// <summary>Registers every action type once per process; later calls do nothing.</summary>
    public static void RegisterAll()
    {
        // Exchange sets the flag and returns its old value in one atomic step, so two threads
        // cannot both get past this line.
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        Register<ActionSequence>();
        Register<Action_Common_DelayTime>();
        Register<Action_Common_CustomLog>();
        Register<Action_SceneObject_ActivateOrDeActivate>();
        Register<Action_Transform_Move>();
        Register<Action_Transform_Rotate>();
        Register<ActionScale>();
        Register<Action_CanvasGroup_Fade>();
        Register<Action_Common_CreateWindow>();
        Register<Action_Common_RemoveWindow>();
        Register<Action_Common_NotifyWindowRunOutAction>();
        Register<Action_Common_ChangeScene>();
        Register<Action_SceneObject_Destory>();
        Register<Action_Common_PlaySound>();
        Register<Action_Common_PlaySoundEx>();
        Register<Action_Common_HapticFeedback>();
        Register<Action_Common_RemoveOwnedWindow>();
        Register<Action_Common_NotifyRemoveOwnedWindow>();
        Register<Action_WindowCreateRemoveEventCall>();
        Register<Action_Common_ChangeWindowVisibleStatus>();
    }

    /// <summary>
    /// The key is the bare class name, so renaming an action class also changes the name its data
    /// must use.
    /// </summary>
    private static void Register<T>() where T : ActionBase => DataAssetTypes.Register<ActionBase, T>(typeof(T).Name);
}
