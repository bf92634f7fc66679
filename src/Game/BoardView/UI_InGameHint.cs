namespace Game.BoardView;

/// <summary>The hint toast as the game manager drives it; the play screen's pop-up work adds the view and its timer.</summary>
public class UI_InGameHint
{
    public string contentTxt = "";
    public float lifeTime = 1.5f;
    public bool showing;

    public virtual void StartShow(string content, float seconds)
    {
        contentTxt = content;
        lifeTime = seconds;
        showing = true;
    }
}
