using Engine;

namespace Game.UI;

/// <summary>What every window offers its opener.</summary>
public interface IWindow
{
    Transform Transform { get; }
    void Init();
    void Show();
    void Hide();
    void Close(bool destroy);
    void ClearUIComponents();
}
