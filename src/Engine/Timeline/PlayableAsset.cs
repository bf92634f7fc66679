namespace Engine.Timeline;

/// <summary>What a clip plays: it makes one behaviour per clip when a director builds its graph.</summary>
public abstract class PlayableAsset
{
    public virtual PlayableBehaviour CreatePlayable(PlayableDirector director, SceneObject owner) => new PlayableBehaviour();
}
