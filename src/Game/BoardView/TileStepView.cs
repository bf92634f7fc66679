/*
 * Shows which step a multi-step tile has reached by switching on one marker out of a list.
 * UpdateElf is the entry: it hides the decoration for other tiles and otherwise passes the tile's
 * step on to UpdateElfStepGoList, which also restarts the shines and the show effect. Markers and
 * shines are matched by index, so both lists must keep the same order. The step images are also
 * offered through BgList, which the tile's tint colours.
 */
using Engine;
using Engine.Animation;
using Engine.Timeline;
using Engine.UI;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The decoration of a multi-step tile: one marker per step.</summary>
public class TileStepView : Component
{
    /// <summary>The shine-sweep state of the show effect's animator.</summary>
    public const string ShowStateName = "Show";

    public SceneObject? elfGo;
    public List<SceneObject> elfStepGoList = new();
    /// <summary>One shine per step marker; their images are the step backgrounds.</summary>
    public List<Image> elfStepShinyList = new();
    public SceneObject? showEffect;
    public Animator? anim_Show;
    public PlayableDirector? elfAppearAnim;
    public PlayableDirector? elfDisappearAnim;
    public PlayableDirector? elfLoopAnim;

    private readonly List<Image> _bglist = new();

    /// <summary>How often each step shine was restarted (shines restart with the markers).</summary>
    public int ShineRestarts { get; private set; }

    public IReadOnlyList<Image> BgList
    {
        get
        {
            // Copied on the first read that finds shines; images added to elfStepShinyList after
            // that are not picked up.
            if (_bglist.Count == 0) _bglist.AddRange(elfStepShinyList);
            return _bglist;
        }
    }

    /// <summary>
    /// True when the tile is a multi-step one and its decoration applies, false when it was hidden.
    /// </summary>
    public bool UpdateElf(BlockData tile, Action? action)
    {
        if (!tile.IsUpStepTaskBlock())
        {
            HideElfGo();
            return false;
        }
        // A decoration that was hidden is refreshed whatever the loop timeline is doing, since its
        // markers may show an old step.
        if (elfGo is not null && !elfGo.ActiveSelf)
        {
            elfGo.SetActive(true);
            UpdateElfStepGoList(tile.TransStep);
            return true;
        }
        // While the loop timeline plays, the markers are left alone.
        if (elfLoopAnim is null || elfLoopAnim.State != PlayState.Playing) UpdateElfStepGoList(tile.TransStep);
        return true;
    }

    public void UpdateElfStepGoList(int step)
    {
        for (var i = 0; i < elfStepGoList.Count; i++)
        {
            // Steps count from zero: with three markers, step 1 shows only the second, and step 3
            // shows none.
            elfStepGoList[i].SetActive(i == step);
            // There may be fewer shines than markers; the remaining markers still switch.
            if (i >= elfStepShinyList.Count) continue;
            elfStepShinyList[i].SceneObject.GetComponent<UiShine>()?.Play();
            ShineRestarts++;
        }
        showEffect?.SetActive(true);
        showEffect?.GetComponent<UiShine>()?.Play();
        anim_Show?.Play(ShowStateName);
    }

    public void HideElfGo() => elfGo?.SetActive(false);

    public void SetColor(Color color)
    {
        foreach (var image in BgList) image.Color = color;
    }

    public void PlayElfAppearAnim(Action? onFinish) => onFinish?.Invoke();

    public void StopElfAnims()
    {
    }

    public void PlayElfLoopAnim()
    {
    }

    public void PlayElfDisAppearAnim()
    {
    }
}
