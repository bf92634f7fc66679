namespace Engine.UI;

/// <summary>Sets rect sizes and positions: layout groups (their children) and content size fitters (their own rect).</summary>
public interface ILayoutController
{
    RectTransform? Rect { get; }
    bool IsActiveAndEnabled { get; }
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
