using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Effects;
using Game.State;
using Game.UI;
using Game.UI.Sorting;

namespace Game.BoardView;

/// <summary>
/// The effect objects the designer settings name: the shuffle swirl, the flying journey target, the ranking and
/// material match bursts (each material's fragments bounce on the prop bar with its own jump sound), the plain match
/// burst and the ranking item that flies to the collect counter.
/// </summary>
public static class BoardEffectTemplates
{
    public const string EffectsAtlas = "Atlas/BoardEffects";
    public const string Shuffle = "Prefab/Effects/Shuffle";
    public const string TravelCombine = "Prefab/Effects/TravelCombine";
    public const string RankCombinePrefix = "Prefab/Effects/RankCombine_";
    public const string MaterialMatchPrefix = "Prefab/Effects/MaterialMatch_";
    public const string RankItemFlyEffect = "Prefab/Mahjong/effect/RankItemFlyEffect";
    public const int RankCombineCount = 7;
    public const int MaterialCount = 4;
    public const int FragmentSprites = 4;

    /// <summary>Root effects draw over the play screen's canvases and under the pop-up layer.</summary>
    public const int RootSortingOrder = 32000;

    public static IEnumerable<string> Paths
    {
        get
        {
            yield return Shuffle;
            yield return TravelCombine;
            for (var i = 0; i < RankCombineCount; i++) yield return RankCombinePrefix + i;
            for (var i = 1; i <= MaterialCount; i++) yield return MaterialMatchPrefix + i;
            yield return GameViewFactory.ItemCombineEffect;
            yield return RankItemFlyEffect;
            yield return GameViewFactory.AutoMatchEffect;
            yield return GameViewFactory.GoodJobEffect;
            yield return GameViewFactory.MatchTargetRefreshEffect;
        }
    }

    public static void Register()
    {
        Add(Shuffle, BuildShuffle);
        Add(TravelCombine, BuildTravelCombine);
        for (var i = 0; i < RankCombineCount; i++)
        {
            var rank = i;
            Add(RankCombinePrefix + i, () => BuildRankCombine(rank));
        }
        for (var i = 1; i <= MaterialCount; i++)
        {
            var material = i;
            Add(MaterialMatchPrefix + i, () => BuildMaterialMatch(material));
        }
        Add(GameViewFactory.ItemCombineEffect, () => BuildBurst("FX_Merge_suipian", 0));
        Add(RankItemFlyEffect, BuildRankItemFly);
        Add(GameViewFactory.AutoMatchEffect, BuildAutoMatchFly);
        Add(GameViewFactory.GoodJobEffect, BuildGoodJobStar);
        Add(GameViewFactory.MatchTargetRefreshEffect, BuildTargetHit);
    }

    public const string GoodJobSkeleton = "Anim/Skeletons/GoodJobStar";

    /// <summary>The orb an auto-match sends from the pair to each tile it pulls in, with a short trail.</summary>
    public static SceneObject BuildAutoMatchFly()
    {
        var root = SceneObject.CreateUI("AutoMatchEffect");
        root.RectTransform!.SizeDelta = new Vector2(70f, 70f);
        root.AddComponent<AutoMatchEffectView>();
        var orb = UiBlocks.Panel("Orb", root.Transform, new Vector2(70f, 70f), Color.White, Effect("automerge_orb"));
        orb.RaycastTarget = false;
        var trail = root.AddComponent<ParticleEffect>();
        trail.Loop = true;
        trail.EmissionRate = 30f;
        trail.Shape = ParticleShape.Circle;
        trail.ShapeRadius = 12f;
        trail.StartSpeed = new FloatRange(5f, 25f);
        trail.StartLifetime = new FloatRange(0.2f, 0.35f);
        trail.StartSize = new FloatRange(0.1f, 0.18f);
        trail.SizeOverLife = new FloatOverLife(1f, 0.2f);
        trail.ColorOverLife = new ColorOverLife(new Color(0.8f, 0.95f, 1f, 0.9f), new Color(0.5f, 0.8f, 1f, 0f));
        root.AddComponent<ParticleRenderer>().Sprite = Effect("star");
        root.AddComponent<UI_ParticleRenderOption>();
        return root;
    }

    /// <summary>The good-job star: its skeleton, whose "Star" animation the board starts.</summary>
    public static SceneObject BuildGoodJobStar()
    {
        var root = SceneObject.CreateUI("Challenge_Pistol");
        root.RectTransform!.SizeDelta = new Vector2(160f, 160f);
        var star = root.AddComponent<Engine.Animation.SkeletonGraphic>();
        star.RaycastTarget = false;
        star.SkeletonDataAsset = Engine.Assets.Resources.Load<Engine.Animation.SkeletonDataAsset>(GoodJobSkeleton);
        return root;
    }

    /// <summary>The flash where a journey target lands on the task panel: it swells and fades each time it shows.</summary>
    public static SceneObject BuildTargetHit()
    {
        var root = SceneObject.CreateUI("FX_JourneyMergeHit");
        root.RectTransform!.SizeDelta = new Vector2(140f, 140f);
        var flash = root.AddComponent<Image>();
        flash.Sprite = Effect("target_hit_flash");
        flash.RaycastTarget = false;
        root.AddComponent<CanvasGroup>();
        var player = root.AddComponent<Engine.Animation.ClipPlayer>();
        player.AddClip(_targetHitClip);
        player.PlayAutomatically = true;
        return root;
    }

    private static readonly Engine.Animation.AnimationClip _targetHitClip = MakeTargetHitClip();

    private static Engine.Animation.AnimationClip MakeTargetHitClip()
    {
        var clip = new Engine.Animation.AnimationClip("TargetHit", 0.5f);
        var grow = AnimationCurve.Linear(0f, 0.6f, 0.5f, 1.4f);
        clip.SetCurve("", Engine.Animation.AnimatedProperty.ScaleX, grow);
        clip.SetCurve("", Engine.Animation.AnimatedProperty.ScaleY, grow);
        clip.SetCurve("", Engine.Animation.AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.5f, 0f));
        return clip;
    }

    private static void Add(string path, Func<SceneObject> build)
    {
        if (!Templates.Contains(path)) Templates.Register(path, build);
    }

    public static Sprite? Effect(string name) => ResourceManager.GetSpriteFromSpriteAtlas(EffectsAtlas, name);

    /// <summary>A material's burst: fragments in its colours that bounce on the prop bar and ring its jump sound once.</summary>
    public static SceneObject BuildMaterialMatch(int materialId)
    {
        var root = BuildBurst("MaterialMatch_" + materialId, materialId);
        var finder = root.AddComponent<ParticleCollisionFinder>();
        finder.collisionSoundID = materialId;
        return root;
    }

    /// <summary>
    /// Fragments thrown up and out from the meeting point of a pair, falling back under gravity; one burst per showing
    /// (a pooled copy replays when it is enabled again).
    /// </summary>
    public static SceneObject BuildBurst(string name, int materialId)
    {
        var root = SceneObject.CreateUI(name);
        root.RectTransform!.SizeDelta = Vector2.Zero;
        var effect = root.AddComponent<ParticleEffect>();
        effect.Duration = 1.6f;
        effect.Bursts.Add(new ParticleBurst(0f, 16));
        effect.Shape = ParticleShape.Cone;
        effect.ShapeAngle = 70f;
        effect.ShapeRadius = 30f;
        effect.StartSpeed = new FloatRange(380f, 760f);
        effect.StartLifetime = new FloatRange(1.1f, 1.5f);
        effect.StartSize = new FloatRange(0.16f, 0.3f);
        effect.Gravity = new Vector3(0f, -1900f, 0f);
        effect.SizeOverLife = new FloatOverLife(1f, 0.55f);
        effect.ColorOverLife = new ColorOverLife(Color.White, new Color(1f, 1f, 1f, 0f));
        effect.StartColor = FragmentColors(materialId);
        effect.CollisionBounce = 0.45f;
        effect.CollisionDampen = 0.15f;
        var renderer = root.AddComponent<ParticleRenderer>();
        renderer.Sprite = Effect("burst_fragment_" + (Math.Max(0, materialId - 1) % FragmentSprites));
        root.AddComponent<UI_ParticleRenderOption>();
        return root;
    }

    // The plain burst is white; each material throws fragments of its own tint.
    private static ColorRange FragmentColors(int materialId) => materialId switch
    {
        1 => new ColorRange(new Color(1f, 0.86f, 0.5f, 1f), new Color(1f, 0.7f, 0.25f, 1f)),
        2 => new ColorRange(new Color(0.62f, 0.9f, 1f, 1f), new Color(0.35f, 0.7f, 1f, 1f)),
        3 => new ColorRange(new Color(0.7f, 1f, 0.65f, 1f), new Color(0.4f, 0.85f, 0.45f, 1f)),
        4 => new ColorRange(new Color(1f, 0.7f, 0.85f, 1f), new Color(0.9f, 0.45f, 0.7f, 1f)),
        _ => new ColorRange(Color.White, new Color(1f, 0.95f, 0.8f, 1f)),
    };

    /// <summary>A ranking pair's burst: its ranking's icon thrown in a ring of gold sparks.</summary>
    public static SceneObject BuildRankCombine(int rankingType)
    {
        var root = SceneObject.CreateUI("RankCombine_" + rankingType);
        root.RectTransform!.SizeDelta = Vector2.Zero;
        var effect = root.AddComponent<ParticleEffect>();
        effect.Duration = 1.2f;
        effect.Bursts.Add(new ParticleBurst(0f, 12));
        effect.Shape = ParticleShape.Circle;
        effect.ShapeRadius = 20f;
        effect.StartSpeed = new FloatRange(220f, 420f);
        effect.StartLifetime = new FloatRange(0.6f, 0.9f);
        effect.StartSize = new FloatRange(0.2f, 0.32f);
        effect.SizeOverLife = new FloatOverLife(1f, 0.2f);
        effect.ColorOverLife = new ColorOverLife(Color.White, new Color(1f, 0.9f, 0.5f, 0f));
        var renderer = root.AddComponent<ParticleRenderer>();
        renderer.Sprite = RankIcon(rankingType) ?? Effect("star");
        root.AddComponent<UI_ParticleRenderOption>();
        return root;
    }

    /// <summary>The shuffle swirl, shown at the board's burst anchor from the core pool, which takes it back itself.</summary>
    public static SceneObject BuildShuffle()
    {
        var root = new SceneObject("Shuffle");
        var effect = root.AddComponent<ParticleEffect>();
        // Three waves, then the playback outlasts the last spark and hands the swirl back to the core pool.
        effect.Duration = 1.2f;
        effect.Bursts.Add(new ParticleBurst(0f, 12));
        effect.Bursts.Add(new ParticleBurst(0.15f, 8));
        effect.Bursts.Add(new ParticleBurst(0.3f, 8));
        effect.Shape = ParticleShape.Circle;
        effect.ShapeRadius = 0.4f;
        effect.StartSpeed = new FloatRange(2.5f, 5f);
        effect.StartLifetime = new FloatRange(0.4f, 0.7f);
        effect.StartSize = new FloatRange(0.18f, 0.4f);
        effect.SizeOverLife = new FloatOverLife(1f, 0.1f);
        effect.ColorOverLife = new ColorOverLife(new Color(1f, 1f, 0.85f, 1f), new Color(1f, 0.8f, 0.4f, 0f));
        var renderer = root.AddComponent<ParticleRenderer>();
        renderer.Sprite = Effect("star");
        renderer.BlendMode = BlendMode.Additive;
        renderer.SortingLayerName = UILayers.SortingUI;
        renderer.SortingOrder = RootSortingOrder;
        root.AddComponent<ParticleEffectExtend>();
        return root;
    }

    /// <summary>A collected journey target flying to the task panel: a glowing orb with a short trail.</summary>
    public static SceneObject BuildTravelCombine()
    {
        var root = SceneObject.CreateUI("TravelCombine");
        root.RectTransform!.SizeDelta = new Vector2(90f, 90f);
        var orb = UiBlocks.Panel("Orb", root.Transform, new Vector2(90f, 90f), Color.White, Effect("automerge_orb"));
        orb.RaycastTarget = false;
        var trail = root.AddComponent<ParticleEffect>();
        trail.Loop = true;
        trail.EmissionRate = 40f;
        trail.Shape = ParticleShape.Circle;
        trail.ShapeRadius = 18f;
        trail.StartSpeed = new FloatRange(10f, 40f);
        trail.StartLifetime = new FloatRange(0.25f, 0.4f);
        trail.StartSize = new FloatRange(0.12f, 0.22f);
        trail.SizeOverLife = new FloatOverLife(1f, 0.2f);
        trail.ColorOverLife = new ColorOverLife(new Color(1f, 0.95f, 0.7f, 0.9f), new Color(1f, 0.8f, 0.3f, 0f));
        var renderer = root.AddComponent<ParticleRenderer>();
        renderer.Sprite = Effect("star");
        root.AddComponent<UI_ParticleRenderOption>();
        return root;
    }

    /// <summary>The ranking item that flies to the collect counter: the current ranking's icon.</summary>
    public static SceneObject BuildRankItemFly()
    {
        var root = SceneObject.CreateUI("RankItemFlyEffect");
        root.RectTransform!.SizeDelta = new Vector2(80f, 80f);
        var icon = UiBlocks.Panel("Icon", root.Transform, new Vector2(80f, 80f), Color.White,
            RankIcon((int)RankingManager.Instance.CurRankingType));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // The template's icon is the ranking's when it was built; each copy asks for the current one.
        root.AddComponent<Game.Menus.RankItemFlyEffect>().rankIcon = icon;
        return root;
    }

    private static Sprite? RankIcon(int rankingType) =>
        RankingManager.Instance.GetRankingData((RankingType)rankingType) is { } data
            ? ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, data.spriteName)
            : null;
}
