/*
 * Connects the pool names of the play screen to the template paths their objects are built from.
 * Path constants feed small creator methods, the loading ones go through one private loader, and
 * two register methods hand the creators to a PoolManager as delegates. Registering loads nothing
 * by itself: a template is loaded only when a creator is invoked with a parent. Nothing is cached
 * here, so reuse of the objects is left to the pool. Names without a visual get a creator that
 * returns null, so code taking objects from these names must accept null.
 */
using Engine;
using Game.State;

namespace Game.BoardView;

/// <summary>Creators of the play screen's pooled objects: each instantiates its template under the parent.</summary>
public static class GameViewFactory
{
    /// <summary>
    /// These strings are lookup keys, so each must match the path its template is stored or
    /// registered under, letter for letter. TemplatePaths is kept by hand: a new constant that a
    /// creator loads has to be added there too.
    /// </summary>
    public const string BlockMatchView = "Prefab/Mahjong/BlockMatchView";
    public const string BlockMatchViewParentNode = "Prefab/Mahjong/BlockMatchViewParentNode";
    public const string AutoMatchEffect = "Prefab/Mahjong/Effect/AutoMatchEffect";
    public const string ItemCombineEffect = "Prefab/Mahjong/effect/FX_Merge_suipian";
    public const string ItemCombineScoreEffect = "Prefab/Mahjong/effect/ScoreEffectItem";
    public const string GoodJobEffect = "Prefab/Mahjong/effect/Challenge_Pistol";
    public const string MatchTargetRefreshEffect = "Prefab/Mahjong/effect/FX_JourneyMergeHit";
    public const string StepMahjongParticle1 = "Prefab/Mahjong/Effect/StepMahjongParticle1";
    public const string StepMahjongParticle2 = "Prefab/Mahjong/Effect/StepMahjongParticle2";
    public const string StepMahjongFlyEffect = "Prefab/Mahjong/Effect/StepMahjongFlyEffect";
    public const string JourneyTargetEffect = "Prefab/UI/Journey/JourneyTargetEffect";

    /// <summary>Every template path a creator loads.</summary>
    public static readonly string[] TemplatePaths =
    [
        BlockMatchView, BlockMatchViewParentNode, AutoMatchEffect, ItemCombineEffect, ItemCombineScoreEffect, GoodJobEffect,
        MatchTargetRefreshEffect, StepMahjongParticle1, StepMahjongParticle2, StepMahjongFlyEffect, JourneyTargetEffect,
    ];

    /// <summary>
    /// The one route from the creators to ResourceManager. A null result is passed on as it is, so
    /// whoever invokes a creator has to allow for it.
    /// </summary>
    private static SceneObject? Load(string path, Transform? parent) => ResourceManager.Load<SceneObject>(path, parent);

    /// <summary>
    /// Serves four pool names in RegisterBoardCreators, so a different template here changes all
    /// four.
    /// </summary>
    public static SceneObject? CreateCardEffectView(Transform? parent) => Load(BlockMatchView, parent);

    public static SceneObject? CreateMatchParentView(Transform? parent) => Load(BlockMatchViewParentNode, parent);

    public static SceneObject? CreateAutoMatchFlyEffectView(Transform? parent) => Load(AutoMatchEffect, parent);

    public static SceneObject? CreateItemCombineEffectView(Transform? parent) => Load(ItemCombineEffect, parent);

    public static SceneObject? CreateItemCombineScoreEffectView(Transform? parent) => Load(ItemCombineScoreEffect, parent);

    public static SceneObject? CreateGoodJobEffectView(Transform? parent) => Load(GoodJobEffect, parent);

    public static SceneObject? CreateMatchTargetRefreshEffectView(Transform? parent) => Load(MatchTargetRefreshEffect, parent);

    public static SceneObject? CreateStepMahjongParticle1View(Transform? parent) => Load(StepMahjongParticle1, parent);

    public static SceneObject? CreateStepMahjongParticle2View(Transform? parent) => Load(StepMahjongParticle2, parent);

    /// <summary>The third cloud shares the first one's template.</summary>
    public static SceneObject? CreateStepMahjongParticle3View(Transform? parent) => Load(StepMahjongParticle1, parent);

    public static SceneObject? CreateStepMahjongFlyParticleView(Transform? parent) => Load(StepMahjongFlyEffect, parent);

    /// <summary>
    /// Neither register method below hands this creator to a pool. Its path is the one
    /// JourneyTargetEffectView.Register enters its built template under.
    /// </summary>
    public static SceneObject? CreateJourneyTargetEffectView(Transform? parent) => Load(JourneyTargetEffect, parent);

    /// <summary>For the names the play screen registers but never asks for.</summary>
    public static SceneObject? CreateNothing(Transform? parent) => null;

    /// <summary>The board animation director's registrations, in its order.</summary>
    public static void RegisterBoardCreators(PoolManager pool)
    {
        // Four names share one creator but are registered separately, so one of them can be given
        // its own template without touching the other three.
        pool.RegisterGoCreate(PoolDefine.CellAnim, CreateCardEffectView);
        pool.RegisterGoCreate(PoolDefine.CellMatchGuideAnim, CreateCardEffectView);
        pool.RegisterGoCreate(PoolDefine.CellLockGuideAnim, CreateCardEffectView);
        pool.RegisterGoCreate(PoolDefine.CellUnlockAnim, CreateCardEffectView);
        // Registering CreateNothing gives the name a creator whose result is null, so asking for
        // it loads no template. To give such a name a visual, add a path and a creator, then swap
        // the delegate on its line.
        pool.RegisterGoCreate(PoolDefine.Score, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.Combo, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.MatchParent, CreateMatchParentView);
        pool.RegisterGoCreate(PoolDefine.MoveTips, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.MoveTips2, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.CellClearAnim, CreateNothing);
        // Unlike its neighbours this name has a real template, so it must keep its own creator
        // when the null entries around it are edited.
        pool.RegisterGoCreate(PoolDefine.AutoMatchEffectView, CreateAutoMatchFlyEffectView);
        pool.RegisterGoCreate(PoolDefine.YellowBgTips, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.YellowBgTips3, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.YellowBgTips6, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.YellowBgTips7, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.HammerAnim, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.ComboEncourage, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.MatchNumComplete, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.LockAim, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.TileHandLikeView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.ShuffleAddAnimView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.FireClearEffectView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.GuideHandView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.RankCardCollectView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.JourneyCardCollectView, CreateNothing);
        pool.RegisterGoCreate(PoolDefine.GoodObserveView, CreateNothing);
        // The last four names load templates again, each through a creator of its own.
        pool.RegisterGoCreate(PoolDefine.ItemCombineEffect, CreateItemCombineEffectView);
        pool.RegisterGoCreate(PoolDefine.ItemCombineScoreEffect, CreateItemCombineScoreEffectView);
        pool.RegisterGoCreate(PoolDefine.GoodJobEffect, CreateGoodJobEffectView);
        pool.RegisterGoCreate(PoolDefine.MatchTargetRefreshEffect, CreateMatchTargetRefreshEffectView);
    }

    /// <summary>The multi-step effects' cloud registrations.</summary>
    public static void RegisterCloudCreators(PoolManager pool)
    {
        // Kept apart from the board's names, so a caller that needs the clouds has to call this
        // method as well; RegisterBoardCreators does not include them.
        pool.RegisterGoCreate(PoolDefine.ElfMahjongCloud1, CreateStepMahjongParticle1View);
        pool.RegisterGoCreate(PoolDefine.ElfMahjongCloud2, CreateStepMahjongParticle2View);
        // Three cloud names draw on two templates: clouds 1 and 3 load StepMahjongParticle1, cloud
        // 2 loads StepMahjongParticle2. Editing the first template therefore changes two clouds.
        pool.RegisterGoCreate(PoolDefine.ElfMahjongCloud3, CreateStepMahjongParticle3View);
        pool.RegisterGoCreate(PoolDefine.ElfMahjongFlyCloud, CreateStepMahjongFlyParticleView);
    }
}
