namespace Game.UI.Tutor;

/// <summary>One named tutorial: its steps in order.</summary>
public class UI_TutorAtomData
{
    public string Name = string.Empty;
    public string Description = string.Empty;
    public List<UI_TutorAtomBaseData> dataList_ = new();

    public int GetDataCount() => dataList_.Count;

    public UI_TutorAtomBaseData? GetDataByIndex(int index) => index >= 0 && index < dataList_.Count ? dataList_[index] : null;

    // Editor hooks: nothing at run time.
    public void OnBeginListElementGUI(int index) { }

    public void OnEndListElementGUI(int index) { }

    public void ShowAddMenu() { }
}
