using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>
/// A development component: after one of its two buttons chose an object, each release of the pointer places a
/// copy of it where the ray from the main camera through the pointer meets the plane z = 0, and counts them.
/// </summary>
public class TestCardSpeed : Component
{
    public ObjectTemplate? Card1;
    public ObjectTemplate? Card2;
    public Button? mode1;
    public Button? mode2;
    public UiText? count;
    /// <summary>0 none, 1 the first object, 2 the second.</summary>
    public int mMode;
    public int objCount;

    protected override void Start()
    {
        mode1?.OnClick.AddListener(() => mMode = 1);
        mode2?.OnClick.AddListener(() => mMode = 2);
    }

    protected override void Update()
    {
        if (mMode <= 0 || InputState.Current is not { Pointer.Up: true } input || Camera.Main is not { } camera) return;
        if (!camera.ScreenPointToRay(InputStatePointerSource.ToScreen(input.Pointer.Position)).TryIntersectPlaneZ(0f, out var hit)) return;
        var template = mMode == 1 ? Card1 : Card2;
        if (template is null) return;
        Instantiate(template).Transform.Position = hit;
        objCount++;
        if (count != null) count.text = objCount.ToString(CultureInfo.InvariantCulture);
    }
}
