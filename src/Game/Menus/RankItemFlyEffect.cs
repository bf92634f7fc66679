using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.State;

namespace Game.Menus;

/// <summary>The ranking item that flies from a matched pair: it shows the current ranking's icon once it wakes.</summary>
public sealed class RankItemFlyEffect : Component
{
    public Image? rankIcon;

    protected override void Awake()
    {
        if (RankingManager.Instance is not { } ranking) return;
        ranking.GetRankingIconAsyncByType(ranking.CurRankingType, OnIcon);
    }

    private void OnIcon(object icon)
    {
        if (!Exists(this) || rankIcon == null || icon is not Sprite sprite) return;
        rankIcon.Sprite = sprite;
        rankIcon.SetNativeSize();
    }
}
