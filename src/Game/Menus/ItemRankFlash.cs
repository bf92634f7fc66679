using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Menus;

/// <summary>A flash of a ranking row: each time it is shown it swells and fades once, then hides again.</summary>
public sealed class ItemRankFlash : Component
{
    public float Seconds = 0.5f;

    protected override void OnEnable()
    {
        Tweens.KillTarget(this);
        var graphic = GetComponent<Graphic>();
        if (graphic != null) graphic.Alpha = 1f;
        Transform.LocalScale = new Vector3(0.85f);
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(Transform.ScaleTo(1.15f, Seconds));
        if (graphic != null) sequence.Join(graphic.FadeTo(0f, Seconds));
        sequence.AppendCallback(() => SceneObject.SetActive(false));
    }

    protected override void OnDestroy() => Tweens.KillTarget(this);
}
