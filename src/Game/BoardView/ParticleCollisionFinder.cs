using Engine;
using Engine.Effects;
using Game.Core.Assets;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// Makes a burst bounce on the play screen's prop bar and play its material's jump sound once per showing, however
/// many fragments land.
/// </summary>
public class ParticleCollisionFinder : Component, IParticleCollisionHandler
{
    public const string BottomBarName = "Bottombar";
    public const string BounceLog = "触发特效跳动";

    public int collisionSoundID;
    public AssetReference? collisionSound;
    public bool isPlayMusic;

    private ParticleEffect? _particleSystem;

    /// <summary>The sound facade; the module hub's when unset.</summary>
    public SoundManager? SoundManager { get; set; }

    protected override void Awake() => collisionSound = SoundDefine.GetMatchJumpSound(collisionSoundID);

    protected override void OnEnable()
    {
        _particleSystem = SceneObject.GetComponent<ParticleEffect>();
        if (_particleSystem is not null && _particleSystem.GetCollisionPlane(0) is null && FindBottomBar() is { } bar)
            _particleSystem.SetCollisionPlane(0, bar);
        isPlayMusic = false;
    }

    public void OnParticleCollision(ParticleEffect effect, Transform plane) => CollisionPlaySound();

    public void CollisionPlaySound()
    {
        ILog.Log(BounceLog);
        if (collisionSound is null || isPlayMusic) return;
        (SoundManager ?? GameModuleManager.Instance?.SoundManager)?.PlayReference(collisionSound);
        isPlayMusic = true;
    }

    /// <summary>The open play screen's prop bar: the one it names, else its child called "Bottombar".</summary>
    public static Transform? FindBottomBar() => FindBottomBar(UI_Manager.Instance?.GetWindow<UI_GamePlay>());

    /// <summary>The bar of <paramref name="window"/>: the one it names, else its child called "Bottombar".</summary>
    public static Transform? FindBottomBar(Component? window)
    {
        if (window is null || !EngineObject.Exists(window)) return null;
        if (window is IPlayScreenBottomBar { BottombarValue: { } bar }) return bar;
        return FindChild(window.Transform, BottomBarName);
    }

    private static Transform? FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (FindChild(child, name) is { } found) return found;
        }
        return null;
    }
}
