using Engine;
using Game.Core.Singletons;

namespace Game.Core.Extensions;

/// <summary>Scene history: loads scenes by name and goes back through the scenes visited.</summary>
public sealed class ScreenManager : SceneService<ScreenManager>
{
    private readonly Stack<string> _history = new(8);

    public string? Previous => _history.Count > 0 ? _history.Peek() : null;

    public string Current => SceneManager.ActiveScene.Name;

    public void NavigateTo(string screenName, bool saveToHistory)
    {
        if (saveToHistory) _history.Push(Current);
        SceneManager.LoadScene(screenName, LoadSceneMode.Single);
    }

    /// <summary>With nothing to go back to, the application quits.</summary>
    public void NavigateBack()
    {
        if (_history.Count == 0)
        {
            Application.Quit();
            return;
        }
        SceneManager.LoadScene(_history.Pop(), LoadSceneMode.Single);
    }

    public void ClearHistory() => _history.Clear();

    protected override void OnCreateService() => DontDestroyOnLoad(SceneObject);
}
