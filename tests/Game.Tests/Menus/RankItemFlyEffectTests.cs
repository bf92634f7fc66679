/*
 * Checks that a copy of the fly effect template follows the ranking type in force when the copy is
 * made. Two types get their own sprites, the template is registered under type 0, and the type is
 * switched to 1 before the copy is taken, so an icon of type 0 would betray a stale value.
 */
using Engine;
using Engine.Storage;
using Game.BoardView;
using Game.Menus;
using Game.State;
using Game.Tests.Content;

namespace Game.Tests.Menus;

public sealed class RankItemFlyEffectTests : WidgetFixture
{
    [Fact]
    public void ACopy_ShowsTheCurrentRankingsIcon_AtItsNativeSize_WhateverTheTemplateWasBuiltWith()
    {
        AppPaths.ContentPath = ArtContent.ContentRoot;
        var config = new GlobalGameConfig();
        for (var i = 0; i < 2; i++)
        {
            // Entry i gets type i and a sprite name ending in i, so the name alone tells which
            // type was read.
            config.mRankingConfig.mNormalDatas_.Add(new RankingData
            {
                mType_ = (RankingType)i, atlasName = "Atlas/Ranking/Rank" + i, spriteName = "rank_icon_" + i,
            });
        }
        GlobalGameConfig.SetConfig(config);
        RankingManager.Instance.CurRankingType = (RankingType)0;
        Templates.Register(BoardEffectTemplates.RankItemFlyEffect, BoardEffectTemplates.BuildRankItemFly);
        RankingManager.Instance.CurRankingType = (RankingType)1;

        var copy = EngineObject.Instantiate(Templates.Get(BoardEffectTemplates.RankItemFlyEffect)!, Canvas.Transform);
        Host.Step(2);

        var icon = copy.GetComponent<RankItemFlyEffect>()!.rankIcon!;
        Assert.Equal("rank_icon_1", icon.Sprite?.Name);
        Assert.Equal(icon.Sprite!.Rect.Width, icon.RectTransform!.SizeDelta.X);
        Assert.Equal(icon.Sprite.Rect.Height, icon.RectTransform.SizeDelta.Y);
    }
}
