namespace Engine.UI;

/// <summary>What a UI object asks of a layout along one axis (0 horizontal, 1 vertical); a flexible size of 0 takes no extra space.</summary>
public interface ILayoutElement
{
    void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible);
}
