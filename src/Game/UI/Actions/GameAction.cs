namespace Game.UI.Actions;

/// <summary>One named game action; UI elements find it by its description.</summary>
public class GameAction
{
    public string m_Name = "";
    public string m_Description = "";
    public ActionSequence m_Action = new(false);
}
