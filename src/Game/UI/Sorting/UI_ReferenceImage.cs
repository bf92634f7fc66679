using System.Numerics;
using Engine;

namespace Game.UI.Sorting;

/// <summary>A layout reference picture for designers; it hides itself as soon as the game runs.</summary>
public sealed class UI_ReferenceImage : Component
{
    public string m_ImagePath = string.Empty;
    public Vector3 m_LastPos = new(-1f, -1f, 0f);
    public Vector2 m_LastSize = Vector2.Zero;

    public string ReferenceImagePath
    {
        get => m_ImagePath;
        set => LoadReferenceImage(value);
    }

    public void LoadReferenceImage(string path)
    {
        if (m_ImagePath != path) m_ImagePath = path;
    }

    public void Init() { }

    protected override void Start() => SceneObject.SetActive(false);

    protected override void Update() { }
}
