using Engine;
using Engine.Rendering;

namespace Game.Menus;

/// <summary>
/// A frame-by-frame picture on the object's sprite renderer: one frame of <see cref="m_clips"/> every
/// <see cref="timer"/> seconds, wrapping round. A long frame still moves on one picture only: the time left over
/// is dropped, so the clip never skips a frame.
/// </summary>
public sealed class SpriteAnimator : Component
{
    public SpriteRenderer? m_sprite;
    public Sprite?[] m_clips = [];

    /// <summary>Seconds each picture shows.</summary>
    public float timer = 0.1f;

    public float timeCount;
    public int m_frame;

    protected override void Start()
    {
        timeCount = timer;
        m_sprite = SceneObject.GetComponent<SpriteRenderer>();
        Show();
    }

    protected override void Update()
    {
        if (m_clips.Length == 0) return;
        timeCount -= Time.DeltaTime;
        if (timeCount > 0f) return;
        timeCount = timer;
        m_frame = (m_frame + 1) % m_clips.Length;
        Show();
    }

    private void Show()
    {
        if (m_sprite == null || m_clips.Length == 0) return;
        if ((uint)m_frame >= (uint)m_clips.Length) m_frame = 0;
        m_sprite.Sprite = m_clips[m_frame];
    }
}
