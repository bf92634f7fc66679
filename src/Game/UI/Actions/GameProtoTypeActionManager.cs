/*
 * Keeps a table from action name to factory delegate, filled through RegistGameAction and read
 * through GetRegistGameActionCreateDic. A later registration under the same name replaces the
 * earlier one, and a config switch decides whether registrations are logged.
 */
using Game.Core.Config;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Actions;

/// <summary>Action factories by name, for tools that build actions by name; the game registers none.</summary>
public sealed class GameProtoTypeActionManager : SingletonHideInHierarchy<GameProtoTypeActionManager>
{
    public delegate ActionBase createActionDelegate();

    private readonly Dictionary<string, createActionDelegate> _registGameActionCreateDic = new();

    public void RegistGameAction(string actionName, createActionDelegate delegateFunc)
    {
        ArgumentNullException.ThrowIfNull(actionName);
        ArgumentNullException.ThrowIfNull(delegateFunc);
        // Must be read before the write below, after which the key is present in either case.
        var replaced = _registGameActionCreateDic.ContainsKey(actionName);
        _registGameActionCreateDic[actionName] = delegateFunc;
        if (!GlobleConfig.IsShowGameProtoTypeActionInitLog()) return;
        if (replaced) ILog.Warning("GameAction 重复注册 已替换, ActionName =" + actionName);
        else ILog.Log(string.Format("GameAction 注册, ActionName = {0}", actionName));
    }

    /// <summary>
    /// Hands out the live dictionary, so a caller's edits change the registrations themselves.
    /// </summary>
    public Dictionary<string, createActionDelegate> GetRegistGameActionCreateDic() => _registGameActionCreateDic;
}
