namespace Engine.UI;

/// <summary>
/// A graphic that draws nothing and is hit like any other: an invisible touch area over its rect, without the fill
/// a clear image would still cost.
/// </summary>
public class RaycastArea : Graphic
{
    internal override void Draw(UiDrawContext ctx, float alpha) { }
}
