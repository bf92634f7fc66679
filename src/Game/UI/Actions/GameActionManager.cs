/*
 * Loads the designers' action asset and keeps three tables over it: by name, by description, and a
 * list of descriptions. InitWhenGameActionRefresh fetches the asset and InitFindDic rebuilds the
 * tables from it; the start-up call, the GameActionsData getter and GetAllActionsDescription go
 * through that path. The two find methods only read the tables and do not load, so they answer
 * null until a load has run. Add, delete and move change the asset's list in memory and adjust the
 * affected tables alongside it, without a rebuild.
 */
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.UI.Actions;

/// <summary>
/// The game actions of the designers' asset, indexed by name and by description. On duplicates the first entry
/// in asset order wins, for names and descriptions independently. A missing or malformed asset leaves every table
/// empty, so every lookup answers null.
/// </summary>
public sealed class GameActionManager : SingletonHideInHierarchy<GameActionManager>
{
    public GameActions? m_GameActionsData;
    public readonly Dictionary<string, GameAction> m_GameActionFindByNameDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameAction> m_GameActionFindByDescriptionDic = new(StringComparer.Ordinal);
    public readonly List<string> m_GameActionsDescription = [];

    /// <summary>Run once by the start-up sequence right after the first scene has loaded.</summary>
    public static void InitWhenEngineStart() => GetInstance().InitWhenGameActionRefresh();

    /// <summary>
    /// InitFindDic reads m_GameActionsData, so the asset has to be assigned before the tables are
    /// built.
    /// </summary>
    public void InitWhenGameActionRefresh()
    {
        m_GameActionsData = GameActions.getData();
        InitFindDic();
    }

    /// <summary>The asset; loaded and indexed first when none is loaded.</summary>
    public GameActions? GameActionsData
    {
        get
        {
            // If the load yields null the field stays null, and the next read tries again.
            if (m_GameActionsData == null) InitWhenGameActionRefresh();
            return m_GameActionsData;
        }
    }

    public GameAction? GetActionByName(string name) =>
        name != null && m_GameActionFindByNameDic.TryGetValue(name, out var action) ? action : null;

    public GameAction? GetActionByDescription(string des) =>
        des != null && m_GameActionFindByDescriptionDic.TryGetValue(des, out var action) ? action : null;

    public bool IsActionNameNotRegisted(string name) => name == null || !m_GameActionFindByNameDic.ContainsKey(name);

    public bool IsActionDescriptionNotRegisted(string description) =>
        description == null || !m_GameActionFindByDescriptionDic.ContainsKey(description);

    /// <summary>The indexed descriptions in asset order; loads again first when nothing (or an empty asset) is loaded.</summary>
    public List<string> GetAllActionsDescription()
    {
        if (m_GameActionsData?.m_Actions is not { Count: > 0 }) InitWhenGameActionRefresh();
        // This is the live list, which InitFindDic clears and refills in place; a caller that
        // needs the entries to outlast a reload has to copy them.
        return m_GameActionsDescription;
    }

    public void InitFindDic()
    {
        // Cleared before the null check, so a failed load leaves no entries from the previous
        // asset.
        m_GameActionFindByNameDic.Clear();
        m_GameActionFindByDescriptionDic.Clear();
        m_GameActionsDescription.Clear();
        if (m_GameActionsData?.m_Actions == null) return;
        foreach (var action in m_GameActionsData.m_Actions)
        {
            if (action == null) continue;
            var name = action.m_Name ?? "";
            var des = action.m_Description ?? "";
            // Name and description are indexed separately. Given the pairs (A, x), (A, y), (B, x):
            // name A finds the first, B the third, description x the first, y the second, and the
            // description list is x, y.
            if (name.Length == 0) ILog.Error("GameAction: an action without a name is not found by name");
            else if (!m_GameActionFindByNameDic.TryAdd(name, action))
                ILog.Log(string.Format("GameAction 名称重复:{0}", name));
            if (des.Length == 0) ILog.Error("GameAction: an action without a description is not found by description");
            else if (m_GameActionFindByDescriptionDic.TryAdd(des, action)) m_GameActionsDescription.Add(des);
            else ILog.Log(string.Format("GameAction 描述重复:{0}", des));
        }
    }

    // The asset editor's operations; the game itself never calls them.

    public GameAction? AddGameAction(string name, string des, ActionSequence? clone)
    {
        // An asset must be loaded and both keys must be free before anything is changed; a refusal
        // returns null and leaves the list and tables as they were.
        if (m_GameActionsData == null || !IsActionNameNotRegisted(name) || !IsActionDescriptionNotRegisted(des))
            return null;
        // The given sequence is cloned, so later edits to it do not reach the new action; null
        // gives an empty sequence.
        var action = new GameAction
        {
            m_Name = name,
            m_Description = des,
            m_Action = clone?.Clone() as ActionSequence ?? new ActionSequence(false),
        };
        m_GameActionsData.m_Actions.Add(action);
        m_GameActionFindByNameDic[name] = action;
        m_GameActionFindByDescriptionDic[des] = action;
        m_GameActionsDescription.Add(des);
        return action;
    }

    public void DeleteGameActionByName(string name)
    {
        if (GetActionByName(name) is { } action) Delete(action);
    }

    public void DeleteGameActionByDescription(string des)
    {
        if (GetActionByDescription(des) is { } action) Delete(action);
    }

    public void MoveUpGameActionByName(string name) => Move(name, -1);

    public void MoveDownGameActionByName(string name) => Move(name, +1);

    private void Delete(GameAction action)
    {
        m_GameActionFindByDescriptionDic.Remove(action.m_Description);
        m_GameActionFindByNameDic.Remove(action.m_Name);
        var list = m_GameActionsData?.m_Actions;
        var index = list?.IndexOf(action) ?? -1;
        if (index < 0) return;
        list!.RemoveAt(index);
        if (index < m_GameActionsDescription.Count) m_GameActionsDescription.RemoveAt(index);
    }

    private void Move(string name, int step)
    {
        var list = m_GameActionsData?.m_Actions;
        if (list == null || GetActionByName(name) is not { } action) return;
        var index = list.IndexOf(action);
        var other = index + step;
        // Moving the first action up gives -1 and moving the last one down gives Count; both end
        // here with the order unchanged.
        if (index < 0 || other < 0 || other >= list.Count) return;
        (list[index], list[other]) = (list[other], list[index]);
        if (index < m_GameActionsDescription.Count && other < m_GameActionsDescription.Count)
            (m_GameActionsDescription[index], m_GameActionsDescription[other]) =
                (m_GameActionsDescription[other], m_GameActionsDescription[index]);
    }

    /// <summary>Tests: forget the loaded asset and the tables.</summary>
    internal void ResetForTests()
    {
        // With the field null, the next read of GameActionsData loads the asset again.
        m_GameActionsData = null;
        m_GameActionFindByNameDic.Clear();
        m_GameActionFindByDescriptionDic.Clear();
        m_GameActionsDescription.Clear();
    }
}
