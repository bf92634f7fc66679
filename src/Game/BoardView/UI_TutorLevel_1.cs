namespace Game.BoardView;

/// <summary>The level-1 tutorial window as the game manager drives it; the tutorial work adds the view.</summary>
public class UI_TutorLevel_1
{
    public int ShownStep { get; private set; } = -1;

    public virtual void ShowTutorStepTip(int tutorStpe) => ShownStep = tutorStpe;
}
